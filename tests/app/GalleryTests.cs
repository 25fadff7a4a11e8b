/*
 * Tests the gallery of mystery objects: which cells can be started, what unlocks them, and what is
 * shown, saved and reported on the way. Start builds a game with one completed and one locked
 * object, and OpenGallery opens the dialog by touch. Steps, Stored and Toast then read back the
 * analytics, the saved state and the message on screen.
 */
using Fennoway;
using static MysteryData;

namespace Kerf.Tests.App;

public sealed class GalleryTests
{
    private const int FirstId = 1000;

    /// <summary>The first object has been played, and the second waits for its video.</summary>
    private static GameRun Start(string ads, bool hasAds = true) => new(
        new SaveData { hasAds = hasAds, mystery = [new(FirstId, 0, MysteryState.COMPLETED), new(FirstId + 1, 0, MysteryState.LOCKED)] },
        $"Sdk:Ads={ads}");

    private static DialogMystery OpenGallery(GameRun run)
    {
        run.Tap(GameController.UI.buttons.ButtonMystery);
        return run.UntilDialog<DialogMystery>();
    }

    /// <summary>
    /// The event name is the last word of an analytics line.
    /// </summary>
    private static IEnumerable<string> Steps(GameRun run) =>
        from line in run.Analytics() where line.EndsWith("_number") || line.EndsWith("_people") select line.Split(' ')[^1];

    private static MysteryState Stored(int index) => SaveData.FromJson(Preferences.GetString("save", "")).mystery![index]!.state;

    private static string? Toast() => GameRun.Dialog<DialogFloatTip>()?.txtMsg.Text;

    [Fact]
    public void OnlyAVideoWatchedToItsEndUnlocksAndStartsAnObject()
    {
        using GameRun run = Start("videos");
        DialogMystery gallery = OpenGallery(run);

        run.Tap(gallery.Items[1]);
        run.CloseSdkCard();
        Assert.Equal(("广告未看完", MysteryState.LOCKED), (Toast(), gallery.Items[1].Data!.State));

        // The second try needs the old toast gone and another video loaded.
        run.Until(() => Toast() is null && Tolk.AD.IsVideoReady(DialogMystery.UnlockVideo));
        run.Tap(gallery.Items[1]);
        run.WatchVideo();
        Assert.Equal((FirstId + 1, MysteryState.UNLOCKED), (run.Level.Def.Id, Stored(1)));
        // The _number events come with each try, the _people events only the first time: the
        // second video0 has no _people entry.
        Assert.Equal(
            [
                "no_2_video0_number", "no_2_video0_people",
                "no_2_video0_number", "no_2_video1_number", "no_2_video1_people", "yes_2_number", "yes_2_people",
            ],
            Steps(run));

        // The card closes without a tap, between 4 and 4.4 seconds after the checks above.
        run.Seconds(4);
        Assert.IsType<DialogMysteryUnlocked>(Assert.Single(DialogView.instance.activeDialog));
        run.Seconds(0.4f);
        Assert.False(DialogView.instance.HasDialogs);
        run.CutToTheEnd();
        run.Until(() => Stored(1) == MysteryState.COMPLETED);
    }

    [Fact]
    public void WithoutAVideoOnlyWhatIsUnlockedCanBePlayed()
    {
        using GameRun run = Start("none");
        DialogMystery gallery = OpenGallery(run);
        Assert.Equal([MysteryState.DISCOVER, MysteryState.HIDDEN], gallery.Items.Skip(2).Take(2).Select(cell => cell.Data!.State));

        // The hidden cell, the one being discovered and the locked one, in that order. The locked
        // one comes last, so its message is the one left on screen.
        foreach (int cell in new[] { 3, 2, 1 }) run.Tap(gallery.Items[cell]);
        Assert.Equal(("广告未准备好", 1, 0), (Toast(), run.Level.level, gallery.Items[2].Data!.pointsCollected));
        Assert.Empty(Steps(run));

        run.Tap(gallery.Items[0]);
        Assert.Equal(FirstId, run.Level.Def.Id);
        Assert.Equal(["yes_1_number", "yes_1_people"], Steps(run));
        Assert.False(DialogView.instance.HasDialogs);
    }

    [Fact]
    public void WithAdsRemovedWaitingObjectsAreUnlockedOnOpening()
    {
        using GameRun run = Start("none", hasAds: false);
        // Opening is enough; no cell is tapped.
        OpenGallery(run);
        Assert.Equal(MysteryState.UNLOCKED, Stored(1));
    }

    [Fact]
    public void TheObjectBeingDiscoveredShowsItsShare()
    {
        using GameRun run = Start("none");
        // Set before the gallery opens: 3 of 7 points are 42.9 percent, shown as 43%, and the
        // cover keeps the remaining 4/7, about 0.571 of its parent's height.
        MysteryData next = run.Player.CurrentMystery!;
        (next.pointsCollected, next.Def.MysteryUnlock) = (3, 7);
        DialogMysteryItem cell = OpenGallery(run).Items[2];

        List<Label> labels = [];
        cell.SceneObject.GetInChildren(labels);
        Assert.Equal("43%", Assert.Single(labels).Text);
        var cover = (RectTransform)cell.Transform.Find("Cover")!;
        Assert.Equal(4 / 7f, cover.Size.Y / ((RectTransform)cover.Parent!).Size.Y, 0.001f);
    }
}
