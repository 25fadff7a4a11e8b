using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>Tells why the game did not start: on standard error, in the log, and in a message box for a player with no terminal.</summary>
internal static class Refusal
{
    private const string Title = "Kerf cannot start";

    // Characters in a line of the box.
    private const int BoxWidth = 72;

    /// <param name="dataDir">Null where the settings, and so the folder, are not known.</param>
    public static unsafe void Tell(string line, string? dataDir)
    {
        Console.Error.WriteLine(line);
        if (dataDir is not null) Record(line, dataDir);

        // It needs none of the game's windows, which are closed by now or were never opened. With no display it fails at once.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(line), null);
    }

    /// <summary>
    /// Breaks the line between words, since the X11 box is as wide as its longest line and a path can make that wider than a small
    /// screen. The Windows and macOS boxes break lines themselves, and a second break of their own would split these.
    /// </summary>
    private static string Wrap(string line)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return line;
        var lines = new List<string> { "" };
        foreach (string word in line.Split(' '))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > BoxWidth) lines.Add("");
            lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
        }
        return string.Join('\n', lines);
    }

    /// <summary>Adds the line to the log that this run began, in the log's own form: on Windows no standard error is seen.</summary>
    private static void Record(string line, string dataDir)
    {
        try
        {
            // The log is this run's only while the folder is not another game's: a second game leaves the first one's log alone.
            using var held = new DataFolderLock(dataDir);
            File.AppendAllText(Path.Combine(dataDir, "kerf.log"), LogFile.Line(LogLevel.Error, line));
        }
        catch (Exception error) when (error is StartupException or IOException or UnauthorizedAccessException)
        {
            // Standard error and the box still tell it.
        }
    }
}
