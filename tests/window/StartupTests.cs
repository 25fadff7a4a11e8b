using System.Runtime.Versioning;
using Kerf.Desktop;

namespace Kerf.Tests.Window;

/// <summary>
/// A refused start says why in one line on standard error, in the log where the folder is this run's, and in a message box
/// where there is a display.
/// </summary>
public sealed class StartupTests : IDisposable
{
    private const string BoxTitle = "Kerf cannot start";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void NoDisplayIsOneLine()
    {
        var game = new GameProcess(null, data.Path);
        AssertLogged(AssertRefused(game, "no display"), game);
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
    }

    [Fact]
    public void ABadSettingIsShownInABoxToo()
    {
        using var display = new VirtualDisplay();
        AssertRefused(new GameProcess(display, data.Path, "--Sdk:Ads=some"), "Sdk:Ads", display);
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
    /// <returns>The line on standard error.</returns>
    private static string AssertRefused(GameProcess game, string reason, VirtualDisplay? display = null)
    {
        using (game)
        {
            if (display is not null)
            {
                string? box = null;
                // Focus goes only to a window that is on screen, which it is a moment after it has been made.
                game.Until(() => (box = display.WindowTitled(BoxTitle)) is not null
                    && display.Ask("xwininfo", $"-id {box}").Contains("IsViewable"));
                display.Do($"windowfocus {box} key Return");
            }
            (int code, string errors) = game.WaitForExit();
            string line = Assert.Single(errors.TrimEnd().Split('\n'));
            Assert.Contains(reason, line);
            Assert.Equal(1, code);
            return line;
        }
    }

    /// <summary>The refusal ends the log of the run that it ended, where a windowed program's player can read it.</summary>
    private static void AssertLogged(string line, GameProcess game) => Assert.EndsWith($" {line}{Environment.NewLine}", game.Log);
}
