/*
 * Starts a game, acts on one screen and checks the effect on another part: whether a level's
 * BLADE_OVERRIDE lets the knife offer appear instead of play starting, and whether leaving the
 * shop also closes the progress screen that opened it.
 */
using Fennoway;

namespace Kerf.Tests.App;

/// <summary>Where one screen's promise is kept by another part of the game.</summary>
public sealed class WiringTests
{
    [Theory]
    [InlineData("BLADE_OVERRIDE=FALSE", true)]
    [InlineData("BLADE_OVERRIDE=TRUE", false)]
    public void ATrialKnifeIsOfferedOnlyWhereItWouldBeUsed(string level, bool offered)
    {
        using var run = new GameRun(settings: "Sdk:Ads=videos Sdk:TrialDelay=0", assets: TestAssets.Levels(level));

        run.Tap(GameRun.Grip);

        Assert.Equal((offered, !offered), (GameRun.Dialog<DialogTrialKnife1>() is not null, run.Game.IsRunning));
    }

    [Fact]
    public void LeavingTheShopAlsoLeavesTheProgressScreenThatOpenedIt()
    {
        using var run = new GameRun();
        DialogView.instance.AddDialog<LevelCompletedMystery>(screen => screen.Init(run.Level, run.Player.CurrentMystery!));
        // The player is moved on while the screen is open, so that level 2 running afterwards
        // proves the exit started a new level.
        run.Player.Level = 2;
        run.Tap(run.UntilDialog<LevelCompletedMystery>().buttons.ButtonShop);

        run.Tap(run.UntilDialog<DialogBlade>().ButtonExit);

        Assert.Equal(2, run.Level.level);
        Assert.Null(GameRun.Dialog<LevelCompletedMystery>());
    }
}
