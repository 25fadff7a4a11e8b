using Xunit.Abstractions;

namespace Kerf.Tests.App.Endurance;

public class LeakTests(ITestOutputHelper output)
{
    private const int Levels = 15;

    [Fact]
    public void AutomaticPlayLeavesNothingBehind()
    {
        using var run = new GameRun(settings: "Sdk:Channel=dev");
        HongbaoCtrl.isHongbaoEnabled = false;
        int levels = Levels * Soak.Factor, lap = Math.Min(levels, run.Player.Levels.Defs.Count);

        // The first lap fills the pools. The popup after level 9 needs a win there, which automatic play gets only by luck.
        run.Model.SetLevel(9, false, GameModel.LevelChangeData.DEBUG);
        GameController.Current.EndGame(GameController.GameEnd.WIN);
        run.UntilDialog<DialogBeat>();
        string first = PlayLap(run, lap);
        for (int played = 0; played < levels; played += lap) Assert.Equal(first, PlayLap(run, lap));
    }

    /// <summary>Plays each level once, won or lost, and takes the census in a level that waits for its first touch.</summary>
    private string PlayLap(GameRun run, int levels)
    {
        AutoGameCtrl.inst.IsEnable = true;
        for (int number = 1; number <= levels; number++)
        {
            run.Model.SetLevel(number, true, GameModel.LevelChangeData.DEBUG);
            LevelData level = run.Level;
            run.Until(() => run.Level != level, 120, $"the end of level {number}");
        }
        AutoGameCtrl.inst.IsEnable = false;
        run.Model.SetLevel(2, false, GameModel.LevelChangeData.DEBUG);
        run.Seconds(5);
        output.WriteLine($"After {levels} more levels: {run.Run.Census}");
        return $"{run.Run.Census}";
    }
}
