/*
 * Brings endings, mystery objects, cash dialogs and automatic play into conflict by acting at a
 * chosen moment of a live GameRun. Each test starts from a prepared save or level, brings the game
 * to that moment, adds the second action and checks what came of both. The order and length of the
 * waits are part of the test.
 */
namespace Kerf.Tests.App.Endurance;

/// <summary>What a quick player can do while the game is busy with something else.</summary>
public class RaceTests
{
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 3, 1)]
    public void AnObjectUnlockedDuringAnEndingStaysAndAWinStillCounts(bool win, int storedLevel, int points)
    {
        var save = new SaveData { level = 2, mystery = [new(1000, 0, MysteryData.MysteryState.LOCKED)] };
        using var run = new GameRun(save, "Sdk:Ads=videos");
        if (win)
        {
            GameController.UI.OnWinClick();
            run.Until(() => GameRun.Dialog<LevelCompleted>() is null);
        }
        else
        {
            run.Tap(GameController.UI.buttons.ButtonRestart);
        }
        run.Tap(GameController.UI.MysteryAd.ButtonMysteryAd);
        run.WatchVideo();
        // Long enough for the interrupted ending to show its progress screen, which must not come
        // up over the unlocked object.
        run.Seconds(3);

        Assert.Null(GameRun.Dialog<MysteryProgressScreen>());
        // Object 1000 stays on the field in both cases. Only the win moves the stored level from 2
        // to 3 and adds a point.
        Assert.Equal((1000, storedLevel, points), (run.Level.Def.Id, run.Player.Level, run.Player.CurrentMystery?.pointsCollected));
    }

    [Fact]
    public void AMysteryWonJustBeforeAnotherIsChosenIsStoredAsCompleted()
    {
        using var folder = new TempFolder();
        var save = new SaveData
        {
            mystery = [new(1000, 0, MysteryData.MysteryState.UNLOCKED), new(1001, 0, MysteryData.MysteryState.UNLOCKED)],
        };
        // The block disposes of this run before the next one opens the same folder.
        using (var run = new GameRun(save, dataDir: folder.Path))
        {
            ChooseMystery(run, 0);
            GameController.UI.OnWinClick();
            run.Until(() => GameRun.Dialog<LevelCompleted>() is null);
            ChooseMystery(run, 1);
            run.Seconds(3);

            Assert.Equal(1001, run.Level.Def.Id);
            Assert.Equal(MysteryData.MysteryState.COMPLETED, SaveData.FromJson(Preferences.GetString("save", "")).mystery![0]!.state);
        }

        // No save is passed, since it would replace the stored one that is to be read back.
        using var again = new GameRun(dataDir: folder.Path);
        Assert.Equal(MysteryData.MysteryState.COMPLETED, again.Player.MysteryObjects[0].State);

        static void ChooseMystery(GameRun run, int index)
        {
            run.Tap(GameController.UI.buttons.ButtonMystery);
            run.Tap(run.UntilDialog<DialogMystery>().Items[index]);
            run.UntilReady();
        }
    }

    [Fact]
    public void ACashDialogOpenedAsAWinEndsDoesNotFreezeTheProgressScreen()
    {
        using var run = new GameRun(new SaveData { level = 2 }, "Sdk:RedPacket=1");
        HongbaoData.inst.haveGotNewUser = true;
        HongbaoData.inst.cash = HongbaoData.MAX_CASH;
        GameController.UI.OnWinClick();
        run.Seconds(2.25f);

        // One frame long enough to reach the end of the wait, with the tap at its start.
        run.Run.Post(DialogHongbaoSign.ShowDialog);
        run.Run.Frame(0.1f);

        run.UntilDialog<MysteryProgressScreen>();
    }

    [Fact]
    public void AutomaticPlayTakesOverAKnifeThatIsLeftOnTheBoard()
    {
        using var run = new GameRun(assets: TestAssets.Levels("RETRACT_DELAY=0.05"));
        run.StartPlay();
        run.PushUntil(() => run.Game.BladePosition.Y == 0);
        AutoGameCtrl.inst.IsEnable = true;
        run.Until(AutoGameCtrl.inst.IsAutoMoveStart);
        // The finger held down since PushUntil is let go only once automatic play has begun its
        // own move, so the two overlap.
        Input.QueueRelease(Vector2.Zero);

        run.Until(() => run.End == GameController.GameEnd.WIN, 120);
    }
}
