namespace Kerf.Desktop;

/// <summary>Tells why the game did not start: on standard error, in the log, and in a message box for a player with no terminal.</summary>
public static class Refusal
{
    private const string Title = "Kerf 无法启动";

    // Of the narrowest characters in a line of the box, of which a Chinese one takes two.
    private const int BoxWidth = 72;

    /// <param name="dataDir">Null where the settings, and so the folder, are not known.</param>
    public static void Tell(StartupException refusal, string? dataDir)
    {
        string line = refusal.Message.ReplaceLineEndings(" ");
        Console.Error.WriteLine(line);
        if (dataDir is not null) Record(line, dataDir);
        if (!RefusalBox.HasDisplay()) return;

        // The English stays under the Chinese for a box that draws no Chinese, and in its place where it would draw letters.
        string text = BoxFonts.DrawChinese() ? $"{Fit(refusal.InChinese)}\n\n{Fit(line)}" : Fit(line);

        // It needs none of the game's windows, which are closed by now or were never opened.
        RefusalBox.Show(Title, text);
    }

    // The Windows and macOS boxes break lines themselves, and a second break of their own would split these.
    private static string Fit(string line) => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? line : Wrap(line);

    /// <summary>
    /// Breaks the line between words, and between Chinese characters, since the box on Linux is as wide as its longest line and
    /// a path can make that wider than a small screen; a word wider than a line, such as a long path, is cut.
    /// </summary>
    public static string Wrap(string line)
    {
        var lines = new List<string> { "" };
        foreach (string word in line.Split(' '))
        {
            string space = " ";
            foreach (string piece in Pieces(word).SelectMany(Cut))
            {
                if (lines[^1].Length > 0 && Width(lines[^1]) + space.Length + Width(piece) > BoxWidth) lines.Add("");
                lines[^1] = lines[^1].Length == 0 ? piece : lines[^1] + space + piece;
                space = "";
            }
        }
        return string.Join('\n', lines);
    }

    // A line may break before or after a Chinese character, but not before a mark that closes nor after one that opens.
    private static IEnumerable<string> Pieces(string word)
    {
        int start = 0;
        for (int i = 1; i < word.Length; i++)
        {
            if ((IsWide(word[i]) || IsWide(word[i - 1])) && !"，。、：；！？）".Contains(word[i]) && word[i - 1] != '（')
            {
                yield return word[start..i];
                start = i;
            }
        }
        yield return word[start..];
    }

    // A piece wider than a line is cut where it fills one, or after the last separator of a path in that line's second half,
    // so that a folder's name stays whole where it can.
    private static IEnumerable<string> Cut(string piece)
    {
        while (Width(piece) > BoxWidth)
        {
            int end = 0;
            for (int width = 0; width + Width(piece[end]) <= BoxWidth; end++) width += Width(piece[end]);
            int separator = piece.LastIndexOfAny(['/', '\\'], end - 1, end - end / 2);
            int cut = separator >= 0 ? separator + 1 : end;
            yield return piece[..cut];
            piece = piece[cut..];
        }
        yield return piece;
    }

    private static bool IsWide(char character) => character >= '\u2E80';

    private static int Width(char character) => IsWide(character) ? 2 : 1;

    private static int Width(string text) => text.Sum(Width);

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
