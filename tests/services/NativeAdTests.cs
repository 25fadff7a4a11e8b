/*
 * Tests where and when native ads open: the dialog square, the banner and the slot placed by an
 * AdHutui marker, together with clicks and cached readiness. The tests change the screen, the
 * SDK's isAdReady answer or the run's time, then read the recorded openYsAd and openAd calls. Time
 * moves only through the run, so waits and cache ages are exact steps in each test.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class NativeAdTests
{
    // A dialog's own square, laid over the screen's by a hold, sits where an opened one does, and a player without ads sees
    // neither.
    [Theory]
    [InlineData(1080, 1920, 1, false, "opened", "1040, 1040, 20, 860")]
    [InlineData(1080, 1920, 0.1f, false, "opened", null)]
    [InlineData(1440, 1920, 1, false, "opened", "1040, 1040, 200, 860")]
    [InlineData(900, 1800, 0.5f, false, "opened", "410, 410, 245, 1370")]
    [InlineData(900, 1800, 0.9f, true, "opened", "860, 860, 20, 920")]
    [InlineData(900, 1800, 0.9f, true, "held", "860, 860, 20, 920")]
    [InlineData(1080, 1920, 0.1f, false, "held", null)]
    [InlineData(1080, 1920, 1, false, "opened without ads", null)]
    [InlineData(1080, 1920, 1, false, "held without ads", null)]
    public void The_square_sits_at_the_bottom_of_any_screen(
        int width, int height, float rate, bool scaleUp, string way, string? rectangle)
    {
        using var run = new SdkRun();
        Screen.Resize(width, height);
        AD.haveNoAD = way.EndsWith("without ads", StringComparison.Ordinal);
        if (way.StartsWith("held", StringComparison.Ordinal)) AD.HoldLoadMsg(rate, scaleUp);
        else AD.OpenLoadMsg(rate, scaleUp);
        // The expected square leaves 20 at each side and below. On 900 by 1800 at rate 0.5, the
        // side is 900 * 0.5 - 40 = 410, x is (900 - 410) / 2 = 245 and y is 1800 - 410 - 20 =
        // 1370. At rate 0.1 on a width of 1080 the same sum leaves just 68, and nothing opens.
        Assert.Equal(rectangle is null ? [] : [$"openYsAd(load_msg, {rectangle}, 1)"], run.CallsOf("openYsAd"));
        Assert.Equal(rectangle is not null, AD.isLoadMsgOpened);
    }

    [Fact]
    public void The_banner_opens_once_ready_or_not_and_never_for_a_player_without_ads()
    {
        using var run = new SdkRun { Results = { ["isAdReady"] = false } };
        AD.OpenBanner();
        // The banner is still open, so this call adds nothing; the one after the close makes the
        // second and last openAd.
        AD.OpenBanner();
        AD.CloseBanner();
        AD.OpenBanner();
        AD.CloseBanner();
        AD.haveNoAD = true;
        AD.OpenBanner();
        Assert.Equal(2, run.CallsOf("openAd").Length);
        Assert.False(AudioMixer.Current.Paused);
    }

    [Fact]
    public void The_slot_comes_back_after_the_last_of_nested_hides_and_follows_the_window()
    {
        using var run = new SdkRun();
        AddMarker();
        Screen.Resize(500, 1000);
        AD.ShowHutui();
        AD.HideHutui(willRestore: true);
        AD.HideHutui(willRestore: true);
        // Two hides need two restores. After this first one the slot is still held back, so even
        // ShowHutui opens nothing.
        AD.RestoreHutui();
        AD.ShowHutui();
        Assert.Single(run.CallsOf("openYsAd"));

        Screen.Resize(500, 1500);
        AD.RestoreHutui();
        Screen.Resize(1000, 1000);
        AD.ShowHutui();
        AD.HideHutui(willRestore: false);
        AD.RestoreHutui();
        // All three windows scale the marker's 1000 by 2000 screen by 0.5, giving a 50 by 100 slot
        // at 400, 100. The second window has 500 of spare height, half of which moves y to 350;
        // the third has 500 of spare width, all of which moves x to 900.
        string[] corners = ["400, 100", "400, 350", "900, 100"];
        Assert.Equal(corners.Select(corner => $"openYsAd(mini_video, 50, 100, {corner}, 1)"), run.CallsOf("openYsAd"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_slot_waits_until_it_is_ready_unless_it_is_closed_first(bool closed, int opened)
    {
        using var run = new SdkRun { Results = { ["isAdReady"] = false } };
        AddMarker();
        AD.ShowHutui();
        AD.ShowHutui();
        run.Seconds(2.5f);
        if (closed) AD.CloseHutui();
        run.Results["isAdReady"] = true;
        run.Seconds(3);
        Assert.Equal(opened, run.CallsOf("openYsAd").Length);
        // A repeated ShowHutui joins the wait already running, whereas a repeated wait asked of
        // the manager itself earns a warning.
        Assert.Empty(run.Log.Warnings);
    }

    [Fact]
    public void The_manager_refuses_a_second_wait_for_one_position()
    {
        using var run = new SdkRun { Results = { ["isAdReady"] = false } };
        for (int i = 0; i < 2; i++) Ostra.ADManager.Instance?.OpenYsAdWhenReady("slot", 1, 1, 0, 0, 10, 10);
        run.Results["isAdReady"] = true;
        run.Seconds(3);
        Assert.Single(run.CallsOf("openYsAd"));
        Assert.Equal(["Don't open same positionName repeated!"], run.Log.Warnings);
    }

    [Fact]
    public void A_click_runs_each_action_of_its_placement_once()
    {
        using var run = new SdkRun();
        int clicks = 0;
        // Delegates made from the same local function compare equal, which lets the second
        // registration be recognised as a duplicate and the later removal find its entry.
        void Count() => clicks++;
        AD.RegisterAdClicked("load_msg", Count);
        AD.RegisterAdClicked("load_msg", Count);
        run.Send("ADManager", "AdClicked", "banner");
        run.Send("ADManager", "AdClicked", "load_msg");
        AD.UnRegisterAdClicked("load_msg", Count);
        run.Send("ADManager", "AdClicked", "load_msg");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Readiness_is_cached_for_five_seconds_and_a_subscriber_hears_only_changes()
    {
        using var run = new SdkRun();
        List<bool> heard = [];
        AD.SubscribeVideoReady("spot", loop: true, interval: 9, delay: 0.5f, ignoreTimeScale: false, heard.Add);
        Assert.True(AD.IsVideoReady_Lazy("spot"));
        run.Seconds(2);
        run.Results["isAdReady"] = false;
        run.Seconds(2);
        Assert.True(AD.IsVideoReady_Lazy("spot"));
        // This brings the total to 5.1 seconds since the answer was cached, just past its
        // five-second life; at 4 seconds the old answer still stood.
        run.Seconds(1.1f);
        Assert.False(AD.IsVideoReady_Lazy("spot"));

        AD.UnsubscribeVideoReady("spot", heard.Add);
        run.Results["isAdReady"] = true;
        run.Seconds(2);
        Assert.Equal([true, false], heard);
    }

    private static void AddMarker() => new SceneObject("Marker").Add(
        new AdHutui { m_screenSize = new(1000, 2000), m_adArea = new(800, 200, 100, 200), m_MatchWidth = 1, m_MatchHeight = 0.5f });
}
