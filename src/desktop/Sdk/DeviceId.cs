/*
 * Returns the id stored in the data folder, or makes a new one and tries to store it for later
 * runs.
 */
namespace Kerf.Desktop.Sdk;

/// <summary>A random id that belongs to the data folder and says nothing about the machine.</summary>
internal static class DeviceId
{
    private const string FileName = "device-id.txt";

    public static string ReadOrMake()
    {
        string folder = Run.Current.Options.DataDir, path = Path.Combine(folder, FileName);
        string made = $"{Guid.NewGuid():N}";
        try
        {
            // A missing file, or text that is not a Guid, falls through and is overwritten. A
            // stored id comes back as 32 plain hex digits.
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out Guid stored)) return $"{stored:N}";
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, made);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"#Sdk# The device id lasts for this run only: {error.Message}");
        }
        return made;
    }
}
