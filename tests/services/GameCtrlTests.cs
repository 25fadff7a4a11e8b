/*
 * Exercises how GameCtrl loads the channel's configuration, how test mode follows from it, how the
 * back key treats its handlers and what a data reset removes. The channel and project come from
 * the SDK answers in SdkRun.Results, and the configuration file, where a row has one, is written
 * to a temporary assets folder before the run starts. The first LoadGame finishes in a later
 * frame, so the tests run a frame before they read GameConfigs.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class GameCtrlTests
{
    /// <summary>
    /// Channel "a" occurs twice and the last entry wins, giving 3 coins. An unknown or empty
    /// channel falls back to "def", with 1 coin; the empty one must not match the entry that has no
    /// channel. The null entry and the unknown field do no harm.
    /// </summary>
    private const string Channels = """
        {"configs":[{"channel":"def","initCoin":1},{"channel":"a","initCoin":2},null,{"channel":"a","initCoin":3,"extra":0},{"initCoin":4}]}
        """;

    [Theory]
    [InlineData(Channels, "a", 3)]
    [InlineData(Channels, "b", 1)]
    [InlineData(Channels, "", 1)]
    [InlineData("\uFEFF" + Channels, "a", 3)]
    [InlineData(null, "a", 0)]
    [InlineData("""{"configs":[{"channel":"a","initCoin":2""", "a", 0)]
    [InlineData("""{"configs":null}""", "a", 0)]
    public void The_first_load_chooses_the_channels_entry_or_starts_with_the_defaults(string? file, string channel, int coins)
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File("streaming"));
        if (file is not null) File.WriteAllText(assets.File("streaming/gameconfig.json"), file);
        using var run = new SdkRun(options => options with { AssetsDir = assets.Path }) { Results = { ["getChannel"] = channel } };

        int loads = 0;
        GameCtrl.inst.LoadGame(() => loads++);
        Assert.Equal((0, 0), (loads, GameConfigs.channelConfig.initCoin));
        run.Frames();
        // Once loaded, the game calls back within the call itself: no frame runs before the count
        // of 2 is checked.
        GameCtrl.inst.LoadGame(() => loads++);

        Assert.Equal((2, coins), (loads, GameConfigs.channelConfig.initCoin));
        Assert.True(GameConfigs.channelConfig is { iap: true, notify: true, tool: false });
        Assert.Equal(coins == 0, run.Log.All.Contains("get gameconfig fail"));
    }

    [Theory]
    [InlineData("def", "1", false, false)]
    [InlineData("vivo", "", false, false)]
    [InlineData("dev", "1", true, true)]
    [InlineData("def", "12", true, false)]
    public void Test_mode_needs_the_dev_channel_or_a_test_project(string channel, string project, bool testMode, bool auto)
    {
        // Ids are compared whole and trimmed, so project "1" does not match "11" but "12" matches
        // despite the space. The trailing comma leaves an empty item, which must not match an
        // empty project id.
        var settings = new Dictionary<string, string> { [GameTest.ProjectsSetting] = "11, 12," };
        using var run = new SdkRun(options => options with { Settings = settings })
        {
            Results = { ["getChannel"] = channel, ["getPrjid"] = project },
        };
        GameCtrl.inst.LoadGame(null);
        run.Frames();
        Assert.Equal((channel, testMode, auto), (GameConfigs.channelConfig.channel, GameTest.isEnabled, GameConfigs.channelConfig.auto));
    }

    [Fact]
    public void The_back_key_drops_a_handler_that_throws_and_yields_to_a_native_dialog()
    {
        using var run = new SdkRun();
        _ = GameCtrl.inst;
        int broken = 0, sound = 0;
        // The message is built anew on each call, so broken counts how often this handler ran; it
        // stays at 1 because the handler is dropped after it throws.
        GameCtrl.OnEscapeKey.Add(() => throw new InvalidOperationException($"{++broken}"));
        GameCtrl.OnEscapeKey.Add(() => sound++);
        run.Back();
        run.Frames();
        run.Back();
        run.Log.ExpectError("Please REMOVE the action rightly");

        // From here the SDK shows its own exit dialog, so the third press reaches no handler and
        // sound stays at 2.
        run.Results["isSupportExit"] = true;
        run.Back();
        Assert.Equal((1, 2), (broken, sound));
        Assert.Single(run.CallsOf("openExitGame"));
    }

    [Fact]
    public void Resetting_empties_the_data_folder_and_quits()
    {
        using var run = new SdkRun();
        string cache = Directory.CreateDirectory(Path.Combine(run.Run.Options.DataDir, "cached", "deep")).FullName;
        GameData.SetInt("level", 4);
        GameTest.ResetGameData();
        Assert.Equal((false, 0), (Directory.Exists(cache), GameData.GetInt("level")));
        Assert.Single(run.CallsOf("applicationExit"));
    }
}
