using Kerf.Desktop.Sdk;

namespace Kerf.Tests.App;

/// <summary>What a test can see of the SDK's stand-in, and do to it.</summary>
public static class StandInDriver
{
    /// <summary>The full-screen ad or text that shows, if any.</summary>
    public static Page? SdkPage(this TestRun _) => Scene.Find<Page>();

    /// <summary>A page or an inline ad by its position or title, while it shows.</summary>
    public static RectTransform? SdkCard(this TestRun _, string name) =>
        Scene.FindObject(Overlay.RootName)?.Transform.Find(name) is RectTransform { SceneObject.Active: true } card ? card : null;

    /// <summary>After a frame, whether the native square and the banner show, and the banner as the game counts it.</summary>
    public static void AdsShown(this TestRun run, bool square, bool banner)
    {
        run.Frames();
        Assert.Equal((square, banner), (run.SdkCard(MyAD.Names.LoadMsg) is not null, run.SdkCard(MyAD.Names.Banner) is not null));
        Assert.Equal(banner, Tolk.AD.isBannerShowing);
    }

    /// <summary>Every event so far, such as "startLevel Level_1" or "onVideoPlay skin_mfzs".</summary>
    public static string[] Analytics(this TestRun run) =>
    [
        .. from line in run.Log.All
           where line.StartsWith(SdkStandIn.AnalyticsTag, StringComparison.Ordinal)
           select line[SdkStandIn.AnalyticsTag.Length..],
    ];

    /// <summary>The label of each custom event of that name so far; empty where it had none.</summary>
    public static IEnumerable<string> Labels(this TestRun run, string eventId) =>
        run.Analytics().Select(line => line.Split(' ', 2)).Where(words => words[0] == eventId).Select(words => words.ElementAtOrDefault(1) ?? "");

    /// <summary>Sits through the video that shows, until the game has its answer.</summary>
    public static void WatchVideo(this TestRun run)
    {
        VideoPage video = Assert.IsType<VideoPage>(run.SdkPage());
        run.Until(() => !video.IsAlive, VideoPage.Seconds + 1);
        run.Frames();
    }

    /// <summary>Taps the close button of the named card, by default of the page that shows. A video is left early.</summary>
    public static void CloseSdkCard(this TestRun run, string? name = null)
    {
        run.Frames();
        Transform? card = name is null ? run.SdkPage()?.Transform : run.SdkCard(name);
        run.Tap(Assert.IsType<RectTransform>(card?.Find(Page.CloseButtonName)).WorldRect.Center);
        run.Frames();
    }
}
