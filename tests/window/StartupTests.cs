using Kerf.Desktop;

namespace Kerf.Tests.Window;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void NoDisplayIsOneLine() => AssertRefused(new GameProcess(null, data.Path), "no display");

    [Fact]
    public void AnOldDriverIsOneLine()
    {
        using var display = new VirtualDisplay();
        AssertRefused(new GameProcess(display, data.Path, "", ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
    }

    [Fact]
    public void NoChineseFontIsOneLine()
    {
        using var display = new VirtualDisplay();
        string fonts = Path.Combine(data.Path, "fonts.conf");
        File.WriteAllText(fonts, $"<fontconfig><cachedir>{data.Path}</cachedir></fontconfig>");
        AssertRefused(new GameProcess(display, data.Path, "", ("FONTCONFIG_FILE", fonts)), "Chinese font");
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndLeavesTheFirstAlone()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display, data.Path);
        first.Until(() => first.Log.Contains(GameProcess.LevelReady));
        string log = first.Log;

        AssertRefused(new GameProcess(display, data.Path), "already running");
        Assert.StartsWith(log, first.Log);
        Assert.Equal((0, ""), first.Stop());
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
        AssertRefused(new GameProcess(display, data.Path), store);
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

    private static void AssertRefused(GameProcess game, string reason)
    {
        using (game)
        {
            (int code, string errors) = game.WaitForExit();
            Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
            Assert.Equal(1, code);
        }
    }
}
