using static GameController;

namespace Kerf.Tests.App.Content;

/// <summary>Every shipped level, played by hand.</summary>
public class LevelTests
{
    private const int GentleLevels = 20;
    private const float GentleMargin = 0.15f, LeastMargin = 0.07f;

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryLevelIsWonWithinItsFairMargin(int earlyOrLate)
    {
        using var run = new GameRun();
        List<string> lost = [];
        foreach (LevelData level in EachLevel(run))
        {
            new Cook(run, earlyOrLate * (level.level is > 0 and <= GentleLevels ? GentleMargin : LeastMargin)).Play();
            if (run.End != GameEnd.WIN) lost.Add($"{level.Def} after {string.Join(' ', run.Model.Cuts.Select(cut => cut.size.thickness))}");
        }
        Assert.True(lost.Count == 0, string.Join('\n', lost));
        Assert.Empty(run.Log.Warnings);
    }

    [Fact]
    public void CarelessPlayLosesEveryLevelThatHasAGoal()
    {
        using var run = new GameRun();
        foreach (LevelData level in EachLevel(run))
        {
            // The guided half stops at the right place for good, so it cannot be lost either.
            if (level.Game.mode == GameDef.GameMode.ZEN || IsFirstSumSliceWeight) continue;

            // One chop as early as the level lets it be made, and the rest slides by.
            run.CutAt(IsFirstEqualObjectThickness ? run.Width : level.Def.Thickness.X + 0.05f);
            run.Until(() => !run.Game.IsRunning, 30);
            Assert.True(run.End == GameEnd.LOSE, $"{level.Def} ended with {run.End}");
        }
    }

    private static IEnumerable<LevelData> EachLevel(GameRun run)
    {
        Levels levels = run.Player.Levels;
        for (int i = 0; i < levels.Defs.Count + levels.MysteryDefs.Count; i++)
        {
            Assert.True(i < levels.Defs.Count
                ? run.Model.SetLevel(i + 1, false, GameModel.LevelChangeData.DEBUG)
                : run.Model.SetLevelMystery(levels.MysteryDefs[i - levels.Defs.Count].Id, false, GameModel.LevelChangeData.DEBUG, false));

            // Intro cards and popups have tests of their own.
            Fennoway.DialogView.instance.Clear(true);
            run.UntilReady();
            yield return run.Level;

            // Until the level's ending has run its course.
            run.Seconds(2.5f);
        }
    }
}
