using System.Diagnostics;
using SDL;

namespace Kerf.Tests.Window;

/// <summary>An X server of its own, on which the game's window comes out 540 × 960. Its screen is a file that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 1024;

    private readonly TempFolder folder = new();
    private readonly Process server;

    /// <param name="fonts">The server's own fonts, as its -fp option names them, in place of the machine's.</param>
    public VirtualDisplay(string? fonts = null)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Path, "-nocursor", "-noreset",
            .. fonts is null ? (string[])[] : ["-fp", fonts]];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Where the game's window opens, counted from the top left.</summary>
    public static Rect Window => new((Width - 540) / 2, (Height - 960) / 2, 540, 960);

    /// <summary>Sends this process's own windows here, and its sound nowhere.</summary>
    public void Adopt()
    {
        SDL3.SDL_setenv_unsafe("DISPLAY", Name, 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
    }

    /// <returns>What xdotool printed.</returns>
    public string Do(string commands) => Ask("xdotool", commands);

    /// <returns>What an X client printed.</returns>
    public string Ask(string client, string arguments)
    {
        // A window's title in Chinese is printed only in a locale that can write it.
        var start = new ProcessStartInfo(client, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
        };
        using Process tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of a top-level window by its whole title, or null. xdotool misses some titles, a message box's among them.</summary>
    public string? WindowTitled(string title) => Ask("xwininfo", "-root -children").Split('\n')
        .FirstOrDefault(line => line.Contains($"\"{title}\":", StringComparison.Ordinal))?.Trim().Split(' ')[0];

    /// <summary>Where the inside of the game's window lies, which a window manager's frame and placement move.</summary>
    public Rect Picture()
    {
        string[] lines = Ask("xwininfo", $"-id {Do("search --name ^Kerf$")}").Split('\n');
        float Value(string name) => float.Parse(lines.First(line => line.Trim().StartsWith(name, StringComparison.Ordinal)).Split(':')[1]);
        return new Rect(Value("Absolute upper-left X"), Value("Absolute upper-left Y"), Value("Width"), Value("Height"));
    }

    /// <summary>The pixels of an area counted from the top left, row by row.</summary>
    public Color32[] Read(Rect area)
    {
        // An XWD file: a header, a palette, and then the pixels as blue, green, red and a spare byte.
        using var file = File.OpenHandle(Path.Combine(folder.Path, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long start = RandomAccess.GetLength(file) - Width * Height * 4;
        int width = (int)area.Width;
        var pixels = new Color32[width * (int)area.Height];
        byte[] row = new byte[width * 4];
        for (int y = 0; y < area.Height; y++)
        {
            RandomAccess.Read(file, row, start + (((int)area.Y + y) * Width + (int)area.X) * 4);
            for (int x = 0; x < width; x++) pixels[y * width + x] = new Color32(row[x * 4 + 2], row[x * 4 + 1], row[x * 4], byte.MaxValue);
        }
        return pixels;
    }

    public void Dispose()
    {
        GameProcess.Terminate(server);
        server.Dispose();
        folder.Dispose();
    }
}
