using System.Text;

namespace Kerf.Desktop;

/// <summary>
/// This run's log, written as it happens, with the previous run's beside it, where a warning survives a restart. Warnings and
/// errors also go to standard error.
/// </summary>
internal sealed class LogFile : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private FileStream? file;

    public LogFile(string folder)
    {
        string path = Path.Combine(folder, "kerf.log");
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The new log then takes its place.
        }
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game goes on without a log.
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
        lock (gate)
        {
            try
            {
                file?.Write(Encoding.UTF8.GetBytes(Line(level, message)));
            }
            catch (IOException)
            {
                // A full disk costs the line, not the game.
            }
        }
    }

    /// <summary>One line of the log, as the file holds it.</summary>
    public static string Line(LogLevel level, string message) => $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}";

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
