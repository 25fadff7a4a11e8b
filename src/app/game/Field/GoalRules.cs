/*
 * Decides each frame's verdict from the goal and a tally, and keeps no state between calls. Judge
 * first picks a result by mode, handing the equal-size modes to AllEqual and the weighing mode to
 * JudgeSum. An undecided result then turns into a loss once the cuts or the object have run out.
 */
using static GameController;
using static GameDef;

/// <summary>When a level is won or lost, for each mode. A result on the very edge of a tolerance goes to the player.</summary>
public static class GoalRules
{
    /// <returns>A win, a loss, or none while the level is undecided.</returns>
    public static GameEnd Judge(GameDef goal, in Tally tally)
    {
        // A cutLimit of zero or less means unlimited cuts, so only tally.Done can end such a
        // level.
        bool limit = goal.cutLimit > 0 && tally.Cuts.Count >= goal.cutLimit;
        bool over = tally.Done || limit;
        GameEnd result = goal.mode switch
        {
            GameMode.ZEN => WinIf(over),
            GameMode.SUBMESH_FIND => WinIf(tally.Finds >= goal.goalInt),
            GameMode.SUBMESH_CUT => WinIf(goal.goalInt > 0 ? tally.Score >= goal.goalInt : over),
            GameMode.SLICE_COUNT => WinIf(tally.Score >= goal.goalInt),
            GameMode.EQUAL_OBJECT or GameMode.EQUAL_SLICE or GameMode.EQUAL_TARGET => AllEqual(goal, tally) ? WinIf(limit) : GameEnd.LOSE,
            GameMode.SUM_SLICE => JudgeSum(goal, tally),
            _ => GameEnd.NONE,
        };
        // Freed parts still flying to their icons hold back the loss, as their landing will
        // complete the goal.
        bool winOnItsWay = goal.mode == GameMode.SUBMESH_FIND && tally.Finds + tally.FindsInFlight >= goal.goalInt;
        return result == GameEnd.NONE && over && !winOnItsWay ? GameEnd.LOSE : result;
    }

    private static GameEnd WinIf(bool won) => won ? GameEnd.WIN : GameEnd.NONE;

    private static bool AllEqual(GameDef goal, in Tally tally)
    {
        // The first cut out of tolerance fails the level at once; with no cuts the answer is true.
        // EQUAL_OBJECT checks running sums, so errors do not add up: a whole of 12 with cutLimit 3
        // puts the cuts at 3, 6 and 9.
        float whole = tally.Whole.GetValue(goal.modeValue), sum = 0;
        for (int i = 0; i < tally.Cuts.Count; i++)
        {
            float size = tally.Cuts[i].size.GetValue(goal.modeValue);
            sum += size;
            float error = goal.mode switch
            {
                GameMode.EQUAL_OBJECT => sum - (i + 1) * whole / (goal.cutLimit + 1),
                GameMode.EQUAL_SLICE => size - tally.Cuts[0].size.GetValue(goal.modeValue),
                _ => size - goal.goalFloat,
            };
            if (Math.Abs(error) > goal.sigma / 2) return false;
        }
        return true;
    }

    private static GameEnd JudgeSum(GameDef goal, in Tally tally)
    {
        // With goalFloat 0.5, sigma 0.1 and a whole of 200, a sum from 90 to 110 wins immediately,
        // more loses, and less stays undecided.
        float whole = tally.Whole.GetValue(goal.modeValue), sum = 0;
        foreach (GameModel.Slice cut in tally.Cuts) sum += cut.size.GetValue(goal.modeValue);
        return sum > (goal.goalFloat + goal.sigma / 2) * whole ? GameEnd.LOSE : WinIf(sum >= (goal.goalFloat - goal.sigma / 2) * whole);
    }
}
