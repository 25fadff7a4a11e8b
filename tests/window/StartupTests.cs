using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Kerf.Desktop;

namespace Kerf.Tests.Window;

/// <summary>
/// A refused start says why in one line on standard error, in the log where the folder is this run's, and in a message box
/// where there is a display, which is titled and worded in the game's language.
/// </summary>
public sealed class StartupTests : IDisposable
{
    private const string BoxTitle = "Kerf 无法启动";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    // With no display there is no box to show, and zenity, which SDL would start only to hear it fail, is not started at all.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [UnsupportedOSPlatform("windows")]
    public void NoDisplayIsOneLineAndStartsNoBox(string? display)
    {
        var game = new GameProcess(null, data.Path, "", StandInZenity(out Func<string[][]> asked), ("DISPLAY", display!));
        AssertLogged(AssertRefused(game, "no display"), game);
        Assert.Empty(asked());
    }

    // The box through zenity, whose warnings stay off standard error; Chinese only where zenity can read it.
    [Theory]
    [InlineData("C.UTF-8", true)]
    [InlineData("C", false)]
    [UnsupportedOSPlatform("windows")]
    public void ZenityAddsNothingToTheLineAndIsGivenChineseOnlyInAUtf8Locale(string locale, bool chinese)
    {
        using var display = new VirtualDisplay();
        var game = new GameProcess(display, data.Path, "--Sdk:Ads=some", StandInZenity(out Func<string[][]> asked), ("LC_ALL", locale));
        AssertRefused(game, "Sdk:Ads");
        string[] box = asked().Single(call => call.Contains("--text"));
        string text = box[Array.IndexOf(box, "--text") + 1];
        Assert.Contains("The setting Sdk:Ads must be none, videos or all.", text);
        Assert.Equal(chinese, Regex.IsMatch(text, @"\p{IsCJKUnifiedIdeographs}"));
    }

    // Under such a locale zenity refuses the Chinese, and SDL shows its own box, which must then hold the English alone, as
    // it does on a machine without zenity: given the Chinese, it leaves a blank band above the English.
    [Fact]
    public void WhereZenityCannotReadChineseTheBoxIsAsOnAMachineWithoutIt()
    {
        using var display = new VirtualDisplay();
        string Box(bool zenity)
        {
            string size = "";
            var game = new GameProcess(display, data.Path, "--Sdk:Ads=some", ("LC_ALL", "C"), Zenity(zenity));
            AssertRefused(game, "Sdk:Ads", display, box => size = Size(display, box));
            return size;
        }
        Assert.Equal(Box(zenity: false), Box(zenity: true));
    }

    // A long path, here of a data folder that is a file, is broken where it would run off the screen, in either box.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongPathStaysOnTheScreen(bool zenity)
    {
        string folder = Directory.CreateDirectory(Path.Combine(data.Path, new string('a', 70), new string('b', 70))).FullName;
        string file = Path.Combine(folder, "not-a-folder.txt");
        File.WriteAllText(file, "");
        using var display = new VirtualDisplay();
        string size = "";
        AssertRefused(new GameProcess(display, file, "", Zenity(zenity)), "is a file", display, box => size = Size(display, box));
        Assert.InRange(int.Parse(size.Split('x')[0]), 1, VirtualDisplay.Width);
    }

    [Fact]
    public void AnOldDriverIsOneLine()
    {
        using var display = new VirtualDisplay();
        var game = new GameProcess(display, data.Path, "", ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        AssertLogged(AssertRefused(game, "OpenGL 3.3", display), game);
    }

    [Fact]
    public void NoChineseFontIsOneLine()
    {
        using var display = new VirtualDisplay();
        string fonts = Path.Combine(data.Path, "fonts.conf");
        File.WriteAllText(fonts, $"<fontconfig><cachedir>{data.Path}</cachedir></fontconfig>");
        var game = new GameProcess(display, data.Path, "", ("FONTCONFIG_FILE", fonts));
        AssertLogged(AssertRefused(game, "Chinese font", display), game);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndLeavesTheFirstAlone()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display, data.Path);
        first.Until(() => first.Log.Contains(GameProcess.LevelReady));
        string log = first.Log;

        AssertRefused(new GameProcess(display, data.Path), "already running", display);
        Assert.StartsWith(log, first.Log);
        Assert.DoesNotContain("already running", first.Log);
        Assert.Equal((0, ""), first.Stop());
    }

    // A lock left by a run as another user, in a folder that this one may write: two games could then overwrite each other's saves.
    // Where nothing in the folder can be written there is no save to protect, and the start goes on as far as the display.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [UnsupportedOSPlatform("windows")]
    public void ALockThatCannotBeHadInAFolderThatCanBeWrittenIsRefusedByName(bool lockLeft, bool folderWritable, bool refused)
    {
        string lockFile = data.File("kerf.lock");
        if (lockLeft)
        {
            File.WriteAllText(lockFile, "");
            File.SetUnixFileMode(lockFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(data.Path, folderWritable ? readOnly | UnixFileMode.UserWrite : readOnly);
        try
        {
            AssertRefused(GameProcess.HeldToFileModes(null, data.Path), refused ? lockFile : "no display");
            // Nor does the refusal leave anything in a folder that may be another game's.
            if (refused) Assert.Equal(["kerf.lock"], Directory.GetFiles(data.Path).Select(Path.GetFileName));
        }
        finally
        {
            File.SetUnixFileMode(data.Path, readOnly | UnixFileMode.UserWrite);
        }
    }

    [Theory]
    [InlineData("{}", "--Sdk:Ads=some", "Sdk:Ads")]
    [InlineData("{}", "--Time:Url=ftp://clock", "Time:Url")]
    [InlineData("{}", "--help", "--Key=value")]
    [InlineData("""{ "Cash": { "UseTestServer": "perhaps" } }""", "", "Cash:UseTestServer")]
    [InlineData("""{ "Sdk": """, "", "settings.json")]
    public void ABadSettingIsOneLineThatNamesIt(string file, string arguments, string named)
    {
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), file);
        AssertRefused(new GameProcess(null, data.Path, arguments), named);

        // The box says it in Chinese too, and names the same.
        string[] args = [$"--DataDir={data.Path}", .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        string chinese = Assert.Throws<StartupException>(() => Settings.Read(args)).InChinese;
        Assert.Contains(named, chinese);
        Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", chinese);
        // Nothing but ASCII and the Chinese blocks: an X11 box draws curly quotes in a Latin charset that it may lack, as ´ and ¡.
        Assert.DoesNotMatch(@"[^\x20-\x7E\u3000-\u303F\u4E00-\u9FFF\uFF00-\uFFEF]", chinese);
    }

    [Fact]
    public void ABadSettingIsShownInABoxToo()
    {
        using var display = new VirtualDisplay();
        AssertRefused(new GameProcess(display, data.Path, "--Sdk:Ads=some"), "Sdk:Ads", display);
    }

    // SDL's own box on X11 writes with the server's fonts, here one glyph for each charset named, in a font set of the locale.
    // Where a charset that holds Chinese characters has no font, they come out as the Latin letters of their bytes.
    [Theory]
    [InlineData("C.UTF-8", "", false)]
    [InlineData("C.UTF-8", "iso10646-1", false)]
    [InlineData("C.UTF-8", "iso10646-1 gb2312.1980-0 jisx0208.1983-0", false)]
    [InlineData("C.UTF-8", "iso10646-1 gb2312.1980-0 jisx0208.1983-0 ksc5601.1987-0", true)]
    [InlineData("C", "iso10646-1 gb2312.1980-0 jisx0208.1983-0 ksc5601.1987-0", false)]
    public void TheBoxDrawsChineseOnlyWhereTheServerHasAFontForEachCharsetThatHoldsIt(string locale, string charsets, bool drawn)
    {
        using var display = new VirtualDisplay(Fonts(charsets.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(drawn, OwnProcess.X11DrawsChinese(display.Name, locale));
    }

    [Fact]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheFile()
    {
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), """{ "Sdk": { "Channel": "vivo", "Ads": "file" } }""");
        AssertRefused(new GameProcess(null, data.Path, "", ("KERF_Sdk__Ads", "all"), ("KERF_TIME__URL", "environment")), "\"environment\"");
        AssertRefused(new GameProcess(null, data.Path, "--Sdk:Ads=all", ("KERF_Sdk__Ads", "environment")), "no display");
        Assert.Equal("vivo", Settings.Read([$"--DataDir={data.Path}", "--sdk:ads=none"]).Values["Sdk:Channel"]);
    }

    [Fact]
    public void AStoreThatCannotBeReadIsOneLineThatNamesItAndEveryFileStays()
    {
        // A folder refuses the read as another user's file does, also to root.
        string store = Path.Combine(data.Path, "prefs.json");
        Directory.CreateDirectory(store);
        File.WriteAllText(store + ".bak", """{ "save": "{\"level\":3}" }""");
        string[] Stores() => [.. Directory.GetFileSystemEntries(data.Path, "prefs.json*").Order()];
        string[] before = Stores();

        using var display = new VirtualDisplay();
        AssertRefused(new GameProcess(display, data.Path), store, display);
        Assert.Equal(before, Stores());
        Assert.True(Directory.Exists(store));
    }

    [Fact]
    public void ThePreviousRunsLogIsKeptBesideTheNewOne()
    {
        string log = Path.Combine(data.Path, "kerf.log");
        File.WriteAllText(log, "Warning #Preferences# Progress cannot be saved\n");
        AssertRefused(new GameProcess(null, data.Path), "no display");
        Assert.Equal("Warning #Preferences# Progress cannot be saved\n", File.ReadAllText(log + ".1"));
        Assert.DoesNotContain("Progress cannot be saved", File.ReadAllText(log));
    }

    /// <param name="display">Where the refusal must also stand in a message box, which the test then closes as a player would.</param>
    /// <param name="look">Given the box's window before it is closed.</param>
    /// <returns>The line on standard error.</returns>
    private static string AssertRefused(GameProcess game, string reason, VirtualDisplay? display = null, Action<string>? look = null)
    {
        using (game)
        {
            if (display is not null)
            {
                string? box = null;
                // Focus goes only to a window that is on screen, which it is a moment after it has been made.
                game.Until(() => (box = display.WindowTitled(BoxTitle)) is not null
                    && display.Ask("xwininfo", $"-id {box}").Contains("IsViewable"));
                look?.Invoke(box!);
                display.Do($"windowfocus {box} key Return");
            }
            (int code, string errors) = game.WaitForExit();
            string line = Assert.Single(errors.TrimEnd().Split('\n'));
            Assert.Contains(reason, line);
            Assert.Equal(1, code);
            return line;
        }
    }

    /// <returns>Width x height.</returns>
    private static string Size(VirtualDisplay display, string window)
    {
        string[] lines = display.Ask("xwininfo", $"-id {window}").Split('\n');
        string Value(string name) => lines.First(line => line.Trim().StartsWith(name, StringComparison.Ordinal)).Split(':')[1].Trim();
        return $"{Value("Width")}x{Value("Height")}";
    }

    /// <summary>
    /// The PATH of a machine with zenity, which is one of the test packages, or of one without it. On Linux SDL shows its box
    /// through zenity where it can, and draws its own where it cannot.
    /// </summary>
    private static (string Name, string Value) Zenity(bool installed)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        bool Holds(string folder) => File.Exists(Path.Combine(folder, "zenity"));
        if (installed) Assert.True(folders.Any(Holds), "zenity is not installed: scripts/packages.sh installs it for the tests.");
        return ("PATH", string.Join(Path.PathSeparator, installed ? folders : folders.Where(folder => !Holds(folder))));
    }

    /// <summary>
    /// A zenity first on the PATH that notes each call, warns on standard error as GTK does where it cannot open the display or
    /// size a window, and answers as if its button had been pressed.
    /// </summary>
    /// <param name="asked">The arguments of each call so far.</param>
    [UnsupportedOSPlatform("windows")]
    private (string Name, string Value) StandInZenity(out Func<string[][]> asked)
    {
        string folder = Directory.CreateDirectory(data.File("bin")).FullName, calls = Path.Combine(folder, "calls");
        string program = Path.Combine(folder, "zenity");
        File.WriteAllText(program, """
            #!/bin/sh
            { printf '%s\0' "$@"; printf '\n'; } >> "$(dirname "$0")/calls"
            echo "(zenity:1): Gtk-WARNING **: a warning of the toolkit" >&2
            [ "$1" = --version ] && echo 3.44.0 && exit 0
            echo OK
            exit 1

            """);
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        asked = () => File.Exists(calls)
            ? [.. File.ReadAllText(calls).Split("\0\n", StringSplitOptions.RemoveEmptyEntries).Select(call => call.Split('\0'))]
            : [];
        return ("PATH", folder + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"));
    }

    /// <returns>The X server's font path: a font of one blank glyph for each charset, and the server's built-in Latin ones.</returns>
    private string Fonts(string[] charsets)
    {
        string folder = Directory.CreateDirectory(data.File("fonts")).FullName;
        string blank = string.Concat(Enumerable.Repeat("0000\n", 16));
        foreach (string charset in charsets)
        {
            string[] parts = charset.Split('-');
            // 设 in Unicode, and the first character of the others.
            int code = charset.StartsWith("iso10646", StringComparison.Ordinal) ? 0x8BBE : 0x3021;
            File.WriteAllText(Path.Combine(folder, $"{charset}.bdf"), $"""
                STARTFONT 2.1
                FONT {FontName(charset)}
                SIZE 12 100 100
                FONTBOUNDINGBOX 16 16 0 -2
                STARTPROPERTIES 4
                FONT_ASCENT 14
                FONT_DESCENT 2
                CHARSET_REGISTRY "{parts[0]}"
                CHARSET_ENCODING "{parts[1]}"
                ENDPROPERTIES
                CHARS 1
                STARTCHAR one
                ENCODING {code}
                SWIDTH 1000 0
                DWIDTH 16 0
                BBX 16 16 0 -2
                BITMAP

                """ + blank + "ENDCHAR\nENDFONT\n");
        }
        File.WriteAllLines(Path.Combine(folder, "fonts.dir"),
            [$"{charsets.Length}", .. charsets.Select(charset => $"{charset}.bdf {FontName(charset)}")]);
        return $"{folder},built-ins";

        static string FontName(string charset) => $"-kerf-test-medium-r-normal--16-120-100-100-c-160-{charset}";
    }

    /// <summary>The refusal ends the log of the run that it ended, where a windowed program's player can read it.</summary>
    private static void AssertLogged(string line, GameProcess game) => Assert.EndsWith($" {line}{Environment.NewLine}", game.Log);
}
