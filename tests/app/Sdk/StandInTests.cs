using Kerf.Desktop.Sdk;
using Ostra;
using Tolk;

namespace Kerf.Tests.App;

public class StandInTests
{
    private const string Video = "buff_mfzs", Trial = "skin_mfzs";

    /// <summary>
    /// xUnit creates the class anew for each test case, so the list starts empty without being
    /// cleared.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("watch", "played")]
    [InlineData("button", "failed")]
    [InlineData("back", "failed")]
    public void A_video_takes_all_input_and_stops_the_game_until_it_ends(string how, string outcome)
    {
        using TestRun run = Start();
        AddGame();
        OpenVideo();
        run.Seconds(1);
        run.Tap(new Vector2(5, 5));
        run.Seconds(1.8f);
        // After 2.8 seconds of video the game's clock has advanced by a single frame. The tap in
        // the corner must not reach AddGame's button either, or the list below would begin with
        // game tap.
        Assert.Equal((TestRun.FrameTime, true), ((float)Clock.Time, AudioMixer.Current.Paused));

        if (how == "watch") run.WatchVideo();
        else if (how == "button") run.CloseSdkCard();
        else run.Back();
        run.Frames(2);
        Assert.Equal([outcome, "completed"], heard);
        Assert.Equal((false, false), (Host.App.InBackground, AudioMixer.Current.Paused));
    }

    [Fact]
    public void A_video_waits_while_the_window_is_away()
    {
        using TestRun run = Start();
        OpenVideo();
        Host.App.Focused = false;
        // Time without focus must not count: if it did, the video would be over long before the
        // last 2.9 seconds.
        run.Seconds(10);
        Host.App.Focused = true;
        run.Seconds(2.9f);
        Assert.NotNull(run.SdkPage());
    }

    [Fact]
    public void Ads_asked_for_together_show_in_turn_and_a_repeated_one_shows_once()
    {
        using TestRun run = Start(("Sdk:Ads", "all"));
        AddGame();
        // This handler is added after AddGame's, so game back is heard first. The repeated video
        // gets not ready and completed, after the first one has finished, and the back key that
        // closes the plaque must not reach the game again.
        GameCtrl.OnEscapeKey.Add(() =>
        {
            AD.OpenPlaque("exit_game", () => heard.Add("plaque"));
            OpenVideo();
            OpenVideo();
        });
        run.Back();
        run.Frames();
        Assert.IsType<InterstitialPage>(run.SdkPage());
        run.Back();
        run.WatchVideo();

        Assert.Equal(["game back", "plaque", "played", "completed", "not ready", "completed"], heard);
        Assert.Equal((false, false), (Host.App.InBackground, AudioMixer.Current.Paused));
    }

    [Theory]
    [InlineData("none", false, false)]
    [InlineData("", true, false)]
    [InlineData("all", true, true)]
    public void The_setting_decides_which_ads_there_are(string supply, bool videos, bool others)
    {
        using TestRun run = Start(("Sdk:Ads", supply));
        AD.OpenBanner();
        AD.OpenLoadMsg(1, false);
        AD.OpenPlaqueByLevel("level_fail", 3);
        Assert.All([Video, "qhb"], name => Assert.Equal(videos, AD.IsVideoReady(name)));
        Assert.All(["banner", "load_msg", "level_fail"], name => Assert.Equal(others, run.SdkCard(name) is not null));
    }

    [Fact]
    public void Inline_ads_fill_their_rectangles_report_clicks_and_let_the_game_run()
    {
        using TestRun run = Start(("Sdk:Ads", "all"));
        Screen.Resize(750, 1334);
        AD.OpenBanner();
        ADManager.Instance!.OpenYsAd("load_msg", 300, 200, 10, 34, 750, 1334);
        // The position given to OpenYsAd counts from the top, whereas WorldRect counts from the
        // bottom: 1334 - 34 - 200 = 1100 is the expected lower edge.
        foreach ((string name, Rect expected) in new[] { ("banner", new Rect(0, 0, 750, 100)), ("load_msg", new Rect(10, 1100, 300, 200)) })
        {
            AD.RegisterAdClicked(name, () => heard.Add(name));
            Rect actual = run.SdkCard(name)!.WorldRect;
            Assert.True(Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.1f, $"{actual}");
            run.Tap(actual.Center);
            run.Frames();
        }
        Assert.Equal(["banner", "load_msg"], heard);

        AD.CloseBanner();
        run.CloseSdkCard("load_msg");
        Assert.Null(run.SdkCard("banner") ?? run.SdkCard("load_msg"));
    }

    [Fact]
    public void The_trial_knife_is_offered_late_can_be_taken_and_then_rests()
    {
        using TestRun run = Start();
        // Each call moves the clock on, so the results depend on the order of the calls. The first
        // two stand at 89 and 91 seconds, on either side of the delay.
        bool OfferedAfter(float seconds)
        {
            run.Run.Frame(seconds);
            GameTJ.Level_Enter(1, isSpecial: false);
            return AD.IsVideoReady(Trial, isForUI: true);
        }

        Assert.Equal([false, true], [OfferedAfter(89), OfferedAfter(2)]);
        run.Run.Frame(20);
        OpenVideo(Trial);
        run.WatchVideo();
        Assert.Equal(["played", "completed"], heard);
        // Counted from the end of the video, the calls come after 1, 151, 161 and 162 seconds. The
        // last is refused although nobody took the offer a second before, so an offer starts a
        // rest by being made.
        Assert.Equal([false, false, true, false], [OfferedAfter(1), OfferedAfter(150), OfferedAfter(10), OfferedAfter(1)]);
    }

    [Fact]
    public void Every_page_shows_and_closes_and_the_withdrawal_page_says_that_nothing_is_paid()
    {
        using TestRun run = Start();
        CoreManager core = CoreManager.Instance!;
        (Action Open, string Says)[] pages =
        [
            (core.OpenPrivacyPolicy, "不联网"), (core.OpenUserAgreementByWeb, "不能兑换"), (core.OpenFeedback, "kerf.log"),
            (() => core.OpenActivityWeb("", "提现说明"), "永远不会支付"), (() => core.OpenUrl("http://example.invalid"), "不会打开浏览器"),
            (Platform.OpenMoreGame, "没有游戏中心"), (() => AndroidBridge.Instance.CallActivityFun("jumpToVivoGame"), "没有游戏中心"),
        ];
        foreach ((Action open, string says) in pages)
        {
            open();
            Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains(says));
            run.CloseSdkCard();
            Assert.False(Host.App.InBackground);
        }
    }

    [Fact]
    public void Identity_belongs_to_the_data_folder()
    {
        using TempFolder one = new(), other = new();
        string IdOf(TempFolder folder)
        {
            using var run = new TestRun(dataDir: folder.Path);
            SdkStandIn.Install();
            return Platform.GetImei();
        }
        // Each call builds and disposes a run of its own, so an equal answer must come from the
        // folder.
        Assert.Equal(IdOf(one), IdOf(one));
        Assert.NotEqual(IdOf(one), IdOf(other));
    }

    [Fact]
    public void Login_analytics_and_exit_stay_on_this_machine()
    {
        using TestRun run = Start(("Sdk:Channel", "vivo"), ("Sdk:RedPacket", "0"));
        Wechat.Login(null);
        // Login is answered later, not within the call, which is why the flag is still false here.
        Assert.False(Wechat.isLogined);
        run.Until(() => Wechat.isLogined, 0.1f);
        Assert.DoesNotContain(run.Log.All, line => line.Contains(Wechat.UserInfo!.accesstoken));

        GameTJ.Level_Enter(2, isSpecial: false);
        GameTJ.CustomEvent("cut");
        GameTJ.CustomEvent("cut", "kiwi");
        GameTJ.CustomEvent("cut", "a", "1", "b", "2");
        GameTJ.Level_Succ();
        // A lone label follows the event name after a space, while pairs are joined as key:value
        // with commas. Level_Succ names no level and reports the one last entered.
        Assert.Equal(["startLevel Level_2", "cut", "cut kiwi", "cut a:1,b:2", "finishLevel Level_2"], run.Analytics());

        Assert.Equal("0", CoreManager.Instance!.GetRedPacketSwitch());
        Assert.True(AndroidBridge.Instance.CallActivityFun<bool>("isFromVivoGame"));
        Assert.Throws<MissingMethodException>(() => AndroidBridge.Instance.CallFun("openAd", 7));
        Platform.ApplicationExit();
        Assert.True(Host.App.QuitRequested);
    }

    [Theory]
    [InlineData("Sdk:Ads", "some")]
    [InlineData("Sdk:TrialRest", "-1")]
    [InlineData("Sdk:TrialDelay", "soon")]
    public void A_bad_setting_is_named(string key, string value)
    {
        // The other keys answer null, so the error can only stem from the one under test.
        var error = Assert.Throws<SettingFormatException>(() => SdkSettings.Read(asked => asked == key ? value : null));
        Assert.StartsWith(key, error.Message);
        Assert.StartsWith(key, error.InChinese);
    }

    private static TestRun Start(params (string Key, string Value)[] settings)
    {
        // ToDictionary throws if a key is given twice.
        var run = new TestRun(options => options with { Settings = settings.ToDictionary() });
        SdkStandIn.Install();
        return run;
    }

    /// <summary>A game that notes any tap and back key that reach it.</summary>
    private void AddGame()
    {
        Transform canvas = SceneObject.CreateUi("Game").Add<Canvas>().Transform;
        canvas.Ground(Color.White).SceneObject.Add<Button>().Clicked.Add(() => heard.Add("game tap"));
        _ = GameCtrl.inst;
        GameCtrl.OnEscapeKey.Add(() => heard.Add("game back"));
    }

    private void OpenVideo(string name = Video) => AD.OpenVideo(
        name, () => heard.Add("played"), () => heard.Add("failed"), () => heard.Add("not ready"), () => heard.Add("completed"));
}
