/*
 * Plays levels to the screens that follow a win or a failure, taps their buttons and checks what
 * the game then holds: level, coins, mystery objects and analytics labels. Start builds a GameRun
 * from one level's settings plus saved object progress, and Win makes the single cut that brings
 * LevelCompletedMystery2. Screens that a test needs in a particular state are instead opened
 * straight through DialogView, the failure screens among them with a list's Add as the callback.
 * DialogView and GameController are static, so each test keeps its GameRun in a using declaration
 * and reads them while it lives.
 */
using Fennoway;
using static MysteryData;

namespace Kerf.Tests.App;

public class ResultScreenTests
{
    // One cut wins the first and loses the second.
    private const string Easy = "CUT_LIMIT=1 MYSTERY_POINTS=1";
    private const string Hopeless = "MODE=SUBMESH_CUT GOAL=9 TARGETS=2 TARGETS_LOSE=-1 OBJECT=LayerCake";
    private const string Mystery = "MYSTERY_UNLOCK=8 REWARD_UNLOCK=50 OBJECT=Geode";
    /// <summary>
    /// These are positions in the list that Start hands to TestAssets.Levels, counted from one: the
    /// third and fourth entries carry the Mystery settings.
    /// </summary>
    private const int FirstObject = 3, SecondObject = 4;

    private static ResourceUI Coins => GameController.UI.Coins;

    [Fact]
    public void ProgressFillsFromWhereItWasAndNextStartsTheFollowingLevel()
    {
        using GameRun run = Start(Easy, Object(FirstObject, 4));
        LevelCompletedMystery2 screen = Win(run);
        Assert.Equal(4, screen.Points);

        // The saved 4 points and the level's MYSTERY_POINTS=1 make 5 of the 8 in MYSTERY_UNLOCK,
        // or 62.5%, shown as 62. The screen's own Points still hold the 4 from which the progress
        // starts, so the label needs this time to climb.
        run.Seconds(1.6f);
        Assert.Equal("62%", screen.Transform.Find("Percentage")?.SceneObject.Get<Label>()?.Text);
        run.Tap(screen.buttonNext);

        Assert.False(DialogView.instance.HasDialogs);
        Assert.Equal(2, run.Level.level);
        Assert.Single(run.Labels("end_next"));
    }

    /// <summary>
    /// The saved 7 points and the one won reach the 8 that unlock an object. The first object is
    /// free even with ads on, and the second is free once hasAds is false; each row takes one of
    /// these ways.
    /// </summary>
    [Theory]
    [InlineData(FirstObject, true)]
    [InlineData(SecondObject, false)]
    public void AFreeObjectPaysItsRewardAndIsPlayedAtOnce(int id, bool hasAds)
    {
        using GameRun run = Start(Easy, Object(id, 7), hasAds: hasAds);
        LevelCompletedMystery2 screen = Win(run);
        // The reward of 50 is in the account at once, 20 + 50 = 70, while the label still reads 20
        // and its canvas overrides the sorting order. Once the next level is ready the label must
        // have caught up, and sorting and colour be back to normal.
        Assert.Equal((70, "20", true), (run.Player.ResCoins.amount, Coins.text.Text, Coins.Canvas.OverrideSorting));

        run.Until(() => screen.buttonCutNow.SceneObject.ActiveInHierarchy);
        Assert.False(screen.buttonCut.SceneObject.Active);
        Assert.Equal((id == FirstObject, id != FirstObject), (screen.guideCut.SceneObject.Active, screen.buttonLater.SceneObject.Active));
        run.Tap(screen.buttonCutNow);
        run.UntilReady();

        Assert.Equal((id, 2), (run.Level.Def.Id, run.Player.Level));
        Assert.Equal(("70", false, Coins.Color), (Coins.text.Text, Coins.Canvas.OverrideSorting, Coins.text.Color));
    }

    [Fact]
    public void ALaterObjectTakesAWholeVideo()
    {
        using GameRun run = Start(Easy, Object(SecondObject, 7), "videos");
        LevelCompletedMystery2 screen = Win(run);
        run.Until(() => screen.buttonCut.SceneObject.ActiveInHierarchy);
        Assert.False(screen.buttonCutNow.SceneObject.Active);

        // A video closed early must leave the object LOCKED and the screen usable, since the same
        // button is pressed again below.
        run.Tap(screen.buttonCut);
        run.CloseSdkCard();
        run.Until(() => GameRun.Dialog<DialogFloatTip>() is not null);
        Assert.Equal(MysteryState.LOCKED, run.Player.MysteryObjects[1].State);

        run.Tap(screen.buttonCut);
        run.WatchVideo();
        run.UntilDialog<DialogMysteryUnlocked>();
        Assert.Equal((SecondObject, MysteryState.UNLOCKED), (run.Level.Def.Id, run.Player.MysteryObjects[1].State));
        // Each press of the button adds a video0 label, and a video watched to its end adds
        // video1, so the abandoned one leaves a video0 with no partner.
        Assert.Equal(["2", "2_video0", "2_video0", "2_video1"], run.Labels("end_objectget"));
    }

    [Fact]
    public void WithNoVideoTheObjectWaitsForLater()
    {
        using GameRun run = Start(Easy, Object(SecondObject, 7));
        LevelCompletedMystery2 screen = Win(run);
        run.Until(() => screen.buttonCut.SceneObject.ActiveInHierarchy);

        // Start supplies no ads here, so the press brings a tip in place of a video and
        // buttonLater is the way on.
        run.Tap(screen.buttonCut);
        Assert.NotNull(GameRun.Dialog<DialogFloatTip>());
        run.Tap(screen.buttonLater);

        Assert.Equal((2, MysteryState.LOCKED), (run.Level.level, run.Player.MysteryObjects[1].State));
    }

    [Fact]
    public void AFailureIsDeafForASecondAndThenReplaysTheLevelEveryTime()
    {
        using GameRun run = Start(Hopeless);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            run.CutAtShares(0.2f);
            LevelFailed3 screen = run.UntilDialog<LevelFailed3>();
            // This tap comes too early and has to be ignored; a second later the same tap is
            // taken. The second pass of the loop shows that a replayed level can fail and restart
            // in the same way.
            run.Tap(screen.buttonRestartCenter);
            Assert.Equal(DialogState.OPEN, screen.State);

            run.Seconds(1);
            run.Tap(screen.buttonRestartCenter);
            run.UntilReady();
        }
        Assert.Equal(["level_1", "level_1"], run.Labels("resurrection"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(500, 1100)]
    [InlineData(720, 960)]
    public void NoAdCoversAButtonAndAClickOnThePanelSilencesItsScreen(int width, int height)
    {
        using GameRun run = Start(Easy, Object(SecondObject, 7), "all");
        Screen.Resize(width, height);
        Tolk.GameTest.isSkipPlaqueAd = true;
        run.Frames(2);
        LevelCompletedMystery2 screen = Win(run);
        run.Until(() => screen.buttonLater.SceneObject.ActiveInHierarchy);

        Rect panel = run.SdkCard(MyAD.Names.LoadMsg)!.WorldRect;
        Assert.True(panel.Max.Y <= screen.buttonLater.rectTransform.WorldRect.Y);
        Assert.Null(run.SdkCard(MyAD.Names.Banner));
        run.Tap(panel.Center);
        run.Frames(2);
        run.Tap(screen.buttonLater);
        run.UntilReady();
        run.Seconds(2);

        // The click on the panel must keep the later button's end_next label out of the log,
        // though the button still leads on to the next level.
        Assert.Empty(run.Labels("end_next"));
        Assert.Null(run.SdkCard(MyAD.Names.LoadMsg));
        List<ButtonBase> buttons = [];
        GameController.UI.SceneObject.GetInChildren(buttons);
        foreach (string ad in (string[])[MyAD.Names.Banner, "mini_video"])
        {
            Rect area = run.SdkCard(ad)!.WorldRect;
            Assert.DoesNotContain(buttons, button => button.rectTransform.WorldRect.Intersect(area) is { Width: > 0, Height: > 0 });
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSkippingFailureScreenAnswersOnce(bool skip)
    {
        using GameRun run = Start(Hopeless, ads: "videos");
        List<bool> answers = [];
        // One failure is counted beforehand, so that skipping can be seen to reset the count to 0
        // and closing to leave it at 1.
        run.Model.AddLevelFail();
        LevelFailed screen = DialogView.instance.AddDialog<LevelFailed>(dialog => dialog.Init(run.Level, 0, answers.Add))!;
        run.Seconds(1.5f);

        if (skip)
        {
            run.Tap(screen.buttonNext);
            run.WatchVideo();
        }
        else run.Tap(Screen.Size * 0.1f);
        run.Until(() => !DialogView.instance.HasDialogs);

        Assert.Equal([skip], answers);
        Assert.Equal(skip ? 0 : 1, run.Model.LevelFailedCount);
    }

    [Fact]
    public void TheOfferingFailureScreenPlaysTheObjectWithoutAnAnswer()
    {
        using GameRun run = Start(Hopeless, Object(SecondObject, 8, MysteryState.LOCKED), "videos");
        List<bool> answers = [];
        LevelFailed2 screen = DialogView.instance.AddDialog<LevelFailed2>(dialog => dialog.Init(run.Level, 0, answers.Add))!;
        run.Seconds(1.5f);

        run.Tap(screen.buttonCut);
        run.WatchVideo();
        run.UntilDialog<DialogMysteryUnlocked>();

        Assert.Equal(SecondObject, run.Level.Def.Id);
        // Unlocking the object moves the game to another level, so the callback that takes the
        // answer about the failed one must stay silent.
        Assert.Empty(answers);
        Assert.Equal(["2", "2_video0", "2_video1"], run.Labels("cut"));
    }

    [Fact]
    public void AModeSwitchedOnTheProgressScreenEndsTheGameAfterItHasGone()
    {
        using GameRun run = Start(Easy, Object(FirstObject, 1));
        LevelCompletedMystery screen = DialogView.instance.AddDialog<LevelCompletedMystery>(
            dialog => dialog.Init(run.Level, run.Player.MysteryObjects[0]))!;
        run.Seconds(0.5f);

        run.Tap(screen.buttons.ButtonZen);
        run.Tap(screen.buttonNext);
        run.Seconds(0.5f);

        Assert.Single(run.Labels("end_zen"));
        Assert.Single(run.Log.All, line => line.EndsWith("END GAME: MODE_CHANGE", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void OnlySomeLevelsTellHowManyPlayersWereBeaten(int level, bool told)
    {
        using var run = new GameRun(new SaveData { level = level }, assets: TestAssets.Levels("CUT_LIMIT=1"));
        run.CutAtShares(0.1f);
        // Waiting for the level number to move on first keeps the check for a missing DialogBeat
        // from passing just because it came too early.
        run.Until(() => run.Level.level == level + 1);
        Assert.Equal(told, GameRun.Dialog<DialogBeat>() is not null);
        if (!told) return;

        run.UntilDialog<DialogBeat>();
        run.Tap(Screen.Size * 0.1f);
        run.Until(() => !DialogView.instance.HasDialogs);
    }

    /// <summary>That object's state, with the one before it done.</summary>
    private static List<SaveData.MysterySave?> Object(int id, int points, MysteryState state = MysteryState.DISCOVER) =>
        [new(id, points, state), new(id - 1, 8, MysteryState.COMPLETED)];

    private static GameRun Start(string level, List<SaveData.MysterySave?>? mystery = null, string ads = "none", bool hasAds = true)
    {
        var run = new GameRun(
            new SaveData { mystery = mystery, hasAds = hasAds }, $"Sdk:Ads={ads}", TestAssets.Levels(level, "", Mystery, Mystery));

        // With every knife owned, no trial offer takes the first touch.
        run.Player.BladesOwned.ForEach(blade => blade.State = BladeData.BladeState.UNLOCKED);
        return run;
    }

    private static LevelCompletedMystery2 Win(GameRun run)
    {
        run.CutAtShares(0.1f);
        return run.UntilDialog<LevelCompletedMystery2>();
    }
}
