namespace Kerf.Desktop;

/// <summary>Keeps a second game from overwriting this one's saves. The system lifts the lock however the process ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    // What opening a locked file fails with on Linux, macOS and Windows.
    private static readonly int[] LockedCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? file;

    public DataFolderLock(string folder)
    {
        if (File.Exists(folder)) throw new StartupException($"The setting DataDir must be a folder, but {folder} is a file.");
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(Path.Combine(folder, "kerf.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (LockedCodes.Contains(error.HResult))
        {
            throw new StartupException($"Kerf is already running on {folder}: close it, or choose another folder with --DataDir=.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where nothing can be written there is no save to protect, and the preference store gives the warning.
        }
    }

    public void Dispose() => file?.Dispose();
}
