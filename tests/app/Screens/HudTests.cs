/*
 * Checks what the play screen shows while a level runs: buttons, coins, badges, praise and the
 * progress bars of the modes. Some tests cut by touch, others add slices or finds straight to the
 * model where exact sizes matter. Time is then advanced so that animations settle before colours,
 * widths and texts are read. Shown collects components below the Hud, and Capsules puts the
 * progress bars in order from left to right.
 */
using static MysteryData;

namespace Kerf.Tests.App;

public class HudTests
{
    private const string Mystery = "MYSTERY_UNLOCK=4 OBJECT=Geode";

    private static GameUI Hud => GameController.UI;

    [Fact]
    public void OnlyButtonsKeepATouchFromThePlayFieldAndTheBarLeavesWithTheFirst()
    {
        using var run = new GameRun(assets: TestAssets.Levels("TEXT=蛋糕 TITLE=切完它"));
        run.Seconds(1.5f);
        List<Graphic> drawn = [];
        Hud.SceneObject.GetInChildren(drawn);
        // A graphic that catches touches without being a button would swallow the touch that
        // should reach the play field.
        Assert.All(drawn.Where(graphic => graphic.RaycastTarget), graphic => Assert.NotNull(graphic.SceneObject.Get<ButtonBase>()));
        Assert.True(Hud.TutorialStart.IsShowing);
        Assert.False(Hud.buttons.ButtonZen.SceneObject.Active);

        // The coin counter is no button, so this tap falls through to the play field and starts
        // the level.
        run.Tap(Hud.Coins);

        Assert.True(run.Game.IsRunning);
        Assert.Equal(0, run.Player.ResCoins.amount);
        Assert.False(Hud.TutorialStart.IsShowing);
        Assert.False(Hud.buttons.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void PraiseReplacesPraiseAndTheRewardCountsUpAfterTheBanner()
    {
        using var run = new GameRun(assets: TestAssets.Levels("CUT_LIMIT=2", ""));
        run.CutAtShares(0.05f, 0.1f);
        // Two cuts were praised, yet one message is left, because the newer replaces the older.
        Assert.Single(Shown<Message>());

        // The two waits look at both sides of the banner's end: at 1.4 seconds it still stands and
        // the counter reads 0, at 2.1 it is gone and the 20 coins are counted.
        run.Seconds(1.4f);
        Assert.NotNull(GameRun.Dialog<LevelCompleted>());
        Assert.Equal("0", Hud.Coins.text.Text);

        run.Seconds(0.7f);
        Assert.Null(GameRun.Dialog<LevelCompleted>());
        Assert.Equal("20", Hud.Coins.text.Text);
        Assert.Empty(Shown<Message>());

        run.UntilReady();
        Assert.Contains(Shown<Label>(), label => label.Text == "关卡 2");
        Assert.True(Hud.buttons.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void BadgesCountWhatCanBeBoughtOrUnlocked()
    {
        // The prices sit on both sides of the 50 coins given later: Cleaver at 50 can then be
        // bought, Santoku at 51 cannot. The knives that cost 0 raise no badge.
        const string Knives = "Knives\nENABLED\tID\tKNIFE_MODEL\tPRICE\n"
            + "TRUE\t0\tChef\t0\nTRUE\t1\tKatana\t0\nTRUE\t2\tCleaver\t50\nTRUE\t3\tSantoku\t51";
        using var run = new GameRun(Locked(2), assets: TestAssets.Levels("", Mystery).With("text/BLADES.tsv", Knives));
        // The settings badge adds up the other two: 0 + 1 at first, 1 + 1 once a knife can be
        // afforded. A null stands for a badge that is not active.
        Assert.Equal(["1", null, "1"], Badges());

        run.Player.ResCoins.AddAmount(50);
        Assert.Equal(["2", "1", "1"], Badges());

        static IEnumerable<string?> Badges() => new[] { Hud.ButtonSettings, Hud.buttons.ButtonShop, Hud.buttons.ButtonMystery }
            .Select(button => button.Transform.Find("Badge") is { SceneObject.Active: true } badge ? badge.Find("Text")?.SceneObject : null)
            .Select(number => number?.Get<Label>()?.Text);
    }

    [Fact]
    public void TheLastLockedObjectIsOfferedUntilAVideoIsWatchedToItsEnd()
    {
        using var run = new GameRun(Locked(2, 3), "Sdk:Ads=videos", TestAssets.Levels("", Mystery, Mystery));
        ButtonBase offer = Hud.MysteryAd.ButtonMysteryAd;

        run.Tap(offer);
        // Closing the card early earns nothing: a toast appears and the object stays locked, so
        // the same offer can be tapped again.
        run.CloseSdkCard();
        run.Until(() => GameRun.Dialog<DialogFloatTip>() is not null);
        Assert.Equal(MysteryState.LOCKED, run.Player.MysteryObjects[1].State);

        run.Tap(offer);
        run.WatchVideo();
        run.UntilDialog<DialogMysteryUnlocked>();
        Assert.Equal([MysteryState.LOCKED, MysteryState.UNLOCKED], run.Player.MysteryObjects.Select(data => data.State));
        Assert.Equal(3, run.Level.Def.Id);
        Assert.False(offer.SceneObject.Active);
        Assert.Equal(["2", "2_video0", "2", "2_video0", "2_video1"], run.Labels("game_object"));
    }

    [Fact]
    public void EqualPartsShowAMissByItsSizeAndFailAllThatFollow()
    {
        using var run = new GameRun(assets: TestAssets.Levels("MODE=EQUAL_OBJECT MODE_VALUE=WEIGHT CUT_LIMIT=3 SIGMA=0.08"));
        // With a whole of 1 and three cuts, a part should be 0.25. The bars are 300 wide per unit:
        // 0.25 gives 75, 0.3 gives 90, 0.2 gives 60, and the remaining 0.25 gives 75 again.
        run.Model.ObjectSize = new SliceValue(1, 1);
        foreach (float size in (float[])[0.25f, 0.3f, 0.2f]) run.Model.AddCut(new GameModel.Slice(new SliceValue(0, size)), true);
        run.Seconds(0.6f);

        (Color good, Color bad) = (run.Level.Def.Colors.ColorUISuccess, run.Level.Def.Colors.ColorUIFail);
        // The third cut brings the sum back to 0.75, where it belongs, and the last part has the
        // right size, yet both stay failed because the second missed.
        Assert.Equal(
            [(75, good), (90, bad), (60, bad), (75, bad)],
            Capsules().Select(bar => (Maths.Round(bar.rectTransform.Size.X), bar.Color)));
    }

    [Theory]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(0.54f, 0.5f, false)]
    [InlineData(0.56f, 0.56f, true)]
    public void TheScaleSnapsToItsMarkAndShowsAnOvershoot(float share, float fill, bool over)
    {
        using var run = new GameRun(assets: TestAssets.Levels("MODE=SUM_SLICE MODE_VALUE=WEIGHT GOAL=0.5 SIGMA=0.1"));
        // AddCut takes a volume, so the share is scaled by the object. Goal 0.5 with sigma 0.1
        // allows 0.45 to 0.55: 0.54 snaps to 0.5, while 0.56 stays where it is and turns to the
        // fail colour.
        run.Model.AddCut(new GameModel.Slice(new SliceValue(0, share * run.Model.ObjectSize.volume)), true);
        run.Seconds(0.6f);

        ProgressBarCapsule bar = Assert.Single(Capsules());
        Assert.Equal(fill, bar.Fill, 0.001f);
        Assert.Equal(over ? run.Level.Def.Colors.ColorUIFail : run.Level.Def.Colors.ColorUISuccess, bar.Color);
    }

    [Fact]
    public void PointsAndFindsLightUpOnceEachAndNothingStaysLitInTheNextLevel()
    {
        using var run = new GameRun(assets: TestAssets.Levels(
            "MODE=SLICE_COUNT GOAL=3", "MODE=SUBMESH_FIND GOAL=2 TARGETS=1,2 OBJECT=FishJelly", "MODE=SLICE_COUNT GOAL=2"));
        run.CutAtShares(0.2f, 0.4f);
        Assert.Equal([true, true, false], Capsules().Select(bar => bar.Activated));
        Assert.Equal(2, run.Senses.Heard.Count(clip => clip == "score"));

        Hud.OnLevelChangeClick(1);
        run.UntilReady();
        Assert.Empty(Capsules());
        List<ProgressIcon> icons = Shown<ProgressIcon>();
        run.Model.AddFind(1, true);
        Assert.Same(icons[1].particleTarget, Hud.GetParticleTarget());
        // Particles fly in the world but the icon lies on the screen, so the point is projected
        // back to see that it lands on the icon.
        Vector2 aim = GameController.Current.CameraWorld.WorldToScreen(Hud.GetParticleTargetWorldPoint());
        Assert.True(icons[1].rectTransform.WorldRect.Contains(aim));

        Hud.OnLevelChangeClick(1);
        run.UntilReady();
        Assert.Equal([run.Level.Def.Colors.ColorUIFill, run.Level.Def.Colors.ColorUIFill], Capsules().Select(bar => bar.Color));
    }

    private static SaveData Locked(params int[] ids) =>
        new() { mystery = [.. ids.Select(id => new SaveData.MysterySave(id, 4, MysteryState.LOCKED))] };

    /// <summary>
    /// Sorting by position makes the expected lists independent of the order in the hierarchy.
    /// </summary>
    private static IEnumerable<ProgressBarCapsule> Capsules() =>
        Shown<ProgressBarCapsule>().OrderBy(bar => bar.rectTransform.AnchoredPosition.X);

    private static List<T> Shown<T>() where T : class
    {
        // The list is a snapshot, so it has to be collected again after a level change.
        List<T> found = [];
        Hud.SceneObject.GetInChildren(found);
        return found;
    }
}
