/*
 * Hands GoalRules.Judge made-up slices and checks the verdict at the edge of a tolerance and just
 * past it. No game runs: one theory builds the GameDef and the Tally from its inline data, so a
 * failing row points at the rule itself.
 */
using static GameController;
using static GameDef.GameMode;

namespace Kerf.Tests.App;

/// <summary>The edges of the tolerances, which no finger can hit. The object is 4 long, and the sizes are exact in binary.</summary>
public class GoalRulesTests
{
    [Theory]
    [InlineData(GameEnd.WIN, SUM_SLICE, 0, 1.5f)]
    [InlineData(GameEnd.WIN, SUM_SLICE, 0, 1f, 1.5f)]
    [InlineData(GameEnd.NONE, SUM_SLICE, 0, 1.49f)]
    [InlineData(GameEnd.LOSE, SUM_SLICE, 1, 1.49f)]
    [InlineData(GameEnd.LOSE, SUM_SLICE, 0, 2.51f)]
    [InlineData(GameEnd.WIN, EQUAL_OBJECT, 3, 1.125f, 0.75f, 1.25f)]
    [InlineData(GameEnd.LOSE, EQUAL_OBJECT, 3, 1.125f, 1.125f, 0.75f)]
    [InlineData(GameEnd.WIN, EQUAL_SLICE, 3, 1f, 1.125f, 0.875f)]
    [InlineData(GameEnd.LOSE, EQUAL_SLICE, 3, 1f, 1.125f, 1.25f)]
    [InlineData(GameEnd.NONE, EQUAL_SLICE, 0, 1f, 1f)]
    [InlineData(GameEnd.WIN, EQUAL_TARGET, 2, 0.375f, 0.625f)]
    [InlineData(GameEnd.LOSE, EQUAL_TARGET, 2, 0.37f)]
    [InlineData(GameEnd.WIN, SUBMESH_CUT, 1, 1f)]
    public void TheEdgeGoesToThePlayer(GameEnd end, GameDef.GameMode mode, int cutLimit, params float[] cuts)
    {
        // For SUM_SLICE the goal is a share of the object: 0.5 of 4 is 2, and sigma 0.25 of that
        // allows 1.5 to 2.5, so 1.5 wins and 2.51 loses.
        var goal = new GameDef { mode = mode, modeValue = SliceValue.Type.THICKNESS, cutLimit = cutLimit, sigma = 0.25f, goalFloat = 0.5f };
        List<GameModel.Slice> made = [.. cuts.Select(size => new GameModel.Slice(new SliceValue { thickness = size }))];

        Assert.Equal(end, GoalRules.Judge(goal, new Tally(made, new SliceValue { thickness = 4 }, 0, 0, 0, Done: false)));
    }
}
