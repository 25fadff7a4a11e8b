/*
 * Follows whole sessions: starting up, winning or losing, restarting, the special level, damaged
 * assets and automatic play. TestAssets.Levels supplies a short level table made of the strings
 * given, and GameRun starts the program on it. The tests cut or tap, wait with UntilReady or
 * UntilDialog for the next state, and compare level, result and saved progress. Where progress
 * must survive, two runs share one data folder, one after the other.
 */
using static GameController;

namespace Kerf.Tests.App;

/// <summary>From the start of the program through one level to the next.</summary>
public class FlowTests
{
    private const string OneCut = "CUT_LIMIT=1";
    private const string Half = "MODE=SUM_SLICE MODE_VALUE=WEIGHT GOAL=0.5 SIGMA=0.06";
    /// <summary>
    /// Three cuts make four pieces, so the right places are 0.25, 0.5 and 0.75 of the width.
    /// </summary>
    private const string Quarters = "MODE=EQUAL_OBJECT MODE_VALUE=THICKNESS CUT_LIMIT=3 SIGMA=0.12 USE_HINTS=TRUE";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelIsWonAndARestartFindsEverythingAsItWas(bool sound)
    {
        using var folder = new TempFolder();
        int coins;
        // The inner block ends the first run before the second opens the same folder, so the
        // second can know just what was stored there.
        using (var run = new GameRun(dataDir: folder.Path, save: new SaveData { hasSound = sound, hasHaptic = sound }))
        {
            run.Seconds(1);
            // A second without a touch must not move the tray from its start.
            Assert.Equal(run.Level.Def.BoardStart, run.Game.TrayPosition);
            // Read before the cut, because run.Level is the next level once this one is won.
            coins = run.Level.Def.Reward;
            run.CutToTheEnd();
            run.UntilReady();

            Assert.Equal(2, run.Level.level);
            // Intersect drops repeats, so 4 means that each of the named sounds was heard at least
            // once.
            Assert.Equal(sound ? 4 : 0, run.Senses.Heard.Intersect(["music", "cut_loop", "board_knock", "win"]).Count());
            Assert.Equal((sound, sound), (run.Senses.Heard.Count > 0, run.Senses.Felt.Count > 0));
            Assert.Empty(run.Log.Warnings);
        }

        using var again = new GameRun(dataDir: folder.Path);
        Assert.Equal((2, coins, sound), (again.Level.level, again.Player.ResCoins.amount, again.Player.HasSound));
    }

    [Fact]
    public void TheFirstWeightLevelStopsTheObjectHalfway()
    {
        using var run = new GameRun(assets: TestAssets.Levels(Half));
        run.CutAt(run.Width);

        Assert.Equal(GameEnd.WIN, run.End);
    }

    [Fact]
    public void TheFirstEqualLevelGuidesOneCutAndTheBandShowsTheNext()
    {
        using var run = new GameRun(assets: TestAssets.Levels(Quarters));
        // A drag at the very start must not make a cut.
        run.Drag(GameRun.Grip, Vector2.Zero, 0.3f);
        Assert.Equal(0, run.Game.LastCutPosition);

        run.CutAt(run.Width);
        // The whole width was asked for, but the guidance stops the object at the first quarter.
        Assert.InRange(run.Game.LastCutPosition / run.Width, 0.25f, 0.26f);
        // The band has moved on to the second cut, at half the width. The extra 0.06 is half of
        // the level's SIGMA of 0.12.
        Assert.Equal(-(run.Width / 2 + 0.06f), ShaderValues.Global.GetVector("_Hint").X, 4);

        run.CutAtShares(0.5f, 0.75f);
        Assert.Equal(GameEnd.WIN, run.End);
    }

    /// <summary>
    /// Slices a quarter of the width thick would be stopped by the guidance of the first level and
    /// fall far short of the third one's 99, yet each case has to end in a win.
    /// </summary>
    [Theory]
    [InlineData(Half)]
    [InlineData(Quarters)]
    [InlineData("OBJECT=Bamboo MODE=SLICE_COUNT GOAL=99 USE_PATTERN=TRUE TARGETS_LOSE=-1")]
    public void TheRelaxedModeHasNoGuidanceAndNoWayToLose(string level)
    {
        using var run = new GameRun(new SaveData { zenMode = true }, assets: TestAssets.Levels(level));
        run.CutToTheEnd(run.Width / 4);

        Assert.Equal(GameEnd.WIN, run.End);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterARestartNoTouchCountsUntilTheLevelIsBack(bool whileItSlidesIn)
    {
        using var run = new GameRun(assets: TestAssets.Levels(""));
        // Brings the level in anew, so that after 0.3 s the restart meets it still on its way.
        if (whileItSlidesIn) run.Model.ChangeLevel(0, true, GameModel.LevelChangeData.NONE);
        run.Seconds(0.3f);
        LevelData first = run.Level;

        run.Tap(UI.buttons.ButtonRestart);
        Assert.Equal(GameEnd.RESTART, run.End);
        // The loop lasts until the restarted level replaces the old one. A tap goes in on each
        // pass, and none may start the game or make it ready early.
        while (run.Level == first)
        {
            run.Tap(GameRun.Grip);
            Assert.False(run.Game.IsRunning || run.Game.IsReady);
        }

        run.UntilReady();
        run.CutAt(0.3f);
        // One cut, so none of the taps above was kept and played later.
        Assert.Equal(1, run.Model.TotalCuts);
    }

    [Fact]
    public void MysteryPointsLeadToTheSpecialLevelAndBack()
    {
        string level = $"{OneCut} MYSTERY_POINTS=1";
        // The special level unlocks at 2 points and each win brings 1. The first win therefore
        // offers the next level, and the second offers the special one.
        using var run = new GameRun(assets: TestAssets.Levels(level, level, level, $"{OneCut} ID=1000 OBJECT=Geode MYSTERY_UNLOCK=2"));

        run.CutAt(0.3f);
        TapWhenShown(run.UntilDialog<LevelCompletedMystery2>().buttonNext);
        run.UntilReady();
        run.CutAt(0.3f);
        TapWhenShown(run.UntilDialog<LevelCompletedMystery2>().buttonCutNow);
        run.UntilReady();
        // The second win has already moved the player to level 3, which is where play resumes
        // after the special level.
        Assert.Equal(("Geode", 3), (run.Level.Def.Object, run.Player.Level));

        run.CutAt(0.3f);
        run.UntilReady();
        Assert.Equal((3, MysteryData.MysteryState.COMPLETED), (run.Level.level, run.Player.MysteryObjects[0].State));

        void TapWhenShown(Component button)
        {
            // The dialog needs time to bring its button in; an earlier tap could miss it.
            run.Seconds(4);
            run.Tap(button);
        }
    }

    [Fact]
    public void NothingPilesUpFromLevelToLevel()
    {
        string[] objects = ["Kiwi", "Loaf", "Log", "Soap", "Cheese", "Salami"];
        using var run = new GameRun(assets: TestAssets.Levels([.. objects.Select(name => $"OBJECT={name} CUT_LIMIT=2")]));

        string first = PlayAll();
        // Six objects have been played and cut, and the meshes left may not outnumber them.
        Assert.InRange(run.Run.Census.Meshes, 1, 6);
        // The first round is the baseline, so what the game loads once and keeps is not taken for
        // a leak. The second round must leave exactly the same census.
        Assert.Equal(first, PlayAll());

        string PlayAll()
        {
            foreach (string _ in objects)
            {
                run.CutAtShares(0.2f, 0.4f);
                run.UntilReady();
            }
            run.Model.SetLevel(1, true, GameModel.LevelChangeData.NONE);
            // Leaves time for the last slices to be removed before counting.
            run.Seconds(5);
            return run.Run.Census.ToString();
        }
    }

    [Theory]
    [InlineData("objects/Kiwi", null, 2)]
    [InlineData("objects/Kiwi", "junk", 2)]
    [InlineData("trays/MarbleSlab", "junk", 2)]
    [InlineData("knives/Chef", "junk", 1)]
    [InlineData("knives/Chef", null, 1)]
    public void ADamagedModelIsPassedOver(string model, string? content, int level)
    {
        // The first level names the object and the tray under test, and the second is a blank one
        // to fall back on. A broken object or tray sends the player to level 2, while a broken
        // Chef leaves level 1 playable.
        TestAssets assets = TestAssets.Levels("OBJECT=Kiwi TRAY=MarbleSlab KNIFE_MODEL=Katana", "").With($"models/{model}.glb", content);
        using var run = new GameRun(assets: assets);
        run.CutAt(0.3f);

        Assert.Equal((level, 1), (run.Level.level, run.Model.TotalCuts));
    }

    [Theory]
    [InlineData("text/BLADES.tsv", "", Notice.NoKnife)]
    [InlineData("text/BLADES.tsv", "Knives\nENABLED\tKNIFE_MODEL\nTRUE\tSpoon", Notice.NoKnife)]
    [InlineData("text/1.0.9.tsv", "", Notice.NoLevel)]
    [InlineData("models/objects/RollCake.glb", "junk", Notice.NoLevel)]
    public void WithNothingToPlayThePlayerIsTold(string file, string content, string message)
    {
        // No level will come up in these cases, so the run must not wait for one.
        using var run = new GameRun(assets: TestAssets.Levels("").With(file, content), waitForLevel: false);
        run.Seconds(2);

        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == message);
        // Of the four cases, just the empty knife table is expected to log an error as well.
        if (message == Notice.NoKnife && content == "") run.Log.ExpectError("knife");

        // The player can still leave.
        run.Back();
        run.Tap(run.UntilDialog<DialogExit>().ButtonYes);
        Assert.True(Host.App.QuitRequested);
    }

    [Theory]
    [InlineData("dev", true)]
    [InlineData("def", false)]
    public void FivePressesInTheCornerStartAutomaticPlayWhereTheChannelAllowsIt(string channel, bool plays)
    {
        const string Intro = """INTRO={"text":"切","icon":"zen","button":"知道了"}""";
        // The third level allows one cut but wants two slices, so automatic play wins twice, gets
        // stuck there and fails again and again. One mystery point is well short of the 9 that the
        // special level needs.
        string[] levels = [$"{OneCut} MYSTERY_POINTS=1 {Intro}", OneCut, $"{OneCut} MODE=SLICE_COUNT GOAL=2", "ID=1000 MYSTERY_UNLOCK=9"];
        using var run = new GameRun(settings: $"Sdk:Channel={channel} Sdk:RedPacket=1", assets: TestAssets.Levels(levels), waitForLevel: false);
        // Without the wait for a level the controller may not exist yet, so it is checked before
        // the game is asked.
        run.Until(() => GameController.instance is not null && run.Game.IsReady);
        run.UntilDialog<DialogLevelIntro>();

        // A tester's taps come quickly enough to be counted as one run of clicks, and the first closes the level's card: every
        // later one lands where the card was, and touches nothing, yet counts.
        run.QuickTaps(Screen.Size * new Vector2(0.05f, 0.85f), 5, apart: 0.2f);
        if (plays) run.Until(() => run.Model.LevelFailedCount == 2, 60);
        else run.Seconds(3);

        Assert.Equal(plays ? 3 : 1, run.Level.level);
        // Automatic play also turns advertisements and red packets off. Where the channel refuses
        // it, the five presses change neither and make no cut.
        Assert.Equal((plays, plays, !plays), (run.Model.TotalCuts > 0, Tolk.AD.haveNoAD, HongbaoCtrl.isHongbaoEnabled));
    }
}
