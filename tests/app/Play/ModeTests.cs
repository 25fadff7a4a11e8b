/*
 * Plays levels through simulated touches and checks how they end and what the player earns.
 * Unguided puts the level under test third, behind two others, and starts the save at level 3. The
 * theory then makes all cuts but the last, expects no verdict yet, and lets the last one decide.
 */
using static GameController;

namespace Kerf.Tests.App;

/// <summary>Each mode, won and lost by touch.</summary>
public class ModeTests
{
    private const string Count = "MODE=SLICE_COUNT GOAL=3";
    private const string Stripes = "MODE=SLICE_COUNT GOAL=2 OBJECT=Bamboo USE_PATTERN=TRUE";
    /// <summary>
    /// Two cuts make three parts. The shares are positions along the object, not sizes: 0.333 and
    /// 0.667 win, 0.333 and 0.6 lose.
    /// </summary>
    private const string Thirds = "MODE=EQUAL_OBJECT MODE_VALUE=THICKNESS CUT_LIMIT=2 SIGMA=0.12";
    private const string Halves = "MODE=EQUAL_OBJECT MODE_VALUE=WEIGHT CUT_LIMIT=1 SIGMA=0.15";
    private const string Alike = "MODE=EQUAL_SLICE MODE_VALUE=THICKNESS CUT_LIMIT=3 SIGMA=0.12";
    private const string Target = "MODE=EQUAL_TARGET MODE_VALUE=THICKNESS GOAL=0.525 CUT_LIMIT=2 SIGMA=0.15 OBJECT=LayerCake";
    /// <summary>
    /// The total is the position of the last cut, so 0.3 then 0.7 meets the goal, while 0.8 is past
    /// 0.7 plus a tenth of it, 0.77.
    /// </summary>
    private const string Sum = "MODE=SUM_SLICE MODE_VALUE=WEIGHT GOAL=0.7 SIGMA=0.1";

    /// <summary>The first level of two modes is guided, so the level under test comes after those.</summary>
    private static GameRun Unguided(string level) => new(new SaveData { level = 3 }, assets: TestAssets.Levels(Thirds, Sum, level));

    [Theory]
    [InlineData(GameEnd.WIN, "", 0.3f, 0.98f)]
    [InlineData(GameEnd.WIN, "CUT_LIMIT=2", 0.1f, 0.2f)]
    [InlineData(GameEnd.WIN, Count, 0.2f, 0.4f, 0.98f)]
    [InlineData(GameEnd.LOSE, Count, 0.2f, 0.98f)]
    [InlineData(GameEnd.WIN, Stripes, 0.12f, 0.37f)]
    [InlineData(GameEnd.LOSE, Stripes, 0.12f, 0.25f)]
    [InlineData(GameEnd.WIN, Thirds, 0.333f, 0.667f)]
    [InlineData(GameEnd.LOSE, Thirds, 0.333f, 0.6f)]
    [InlineData(GameEnd.WIN, Halves, 0.5f)]
    [InlineData(GameEnd.LOSE, Halves, 0.6f)]
    [InlineData(GameEnd.WIN, Alike, 0.15f, 0.3f, 0.45f)]
    [InlineData(GameEnd.LOSE, Alike, 0.15f, 0.38f)]
    [InlineData(GameEnd.WIN, Target, 0.25f, 0.5f)]
    [InlineData(GameEnd.LOSE, Target, 0.25f, 0.4f)]
    [InlineData(GameEnd.WIN, Sum, 0.3f, 0.7f)]
    [InlineData(GameEnd.LOSE, Sum, 0.3f, 0.8f)]
    [InlineData(GameEnd.LOSE, "MODE=SUBMESH_CUT GOAL=9 TARGETS=2 TARGETS_LOSE=-1 OBJECT=LayerCake", 0.3f)]
    public void TheLastCutDecides(GameEnd end, string level, params float[] shares)
    {
        using GameRun run = Unguided(level);

        // With a single share this passes an empty array, and the next check sees the level
        // untouched.
        run.CutAtShares(shares[..^1]);
        Assert.Equal(GameEnd.NONE, run.End);
        run.CutAtShares(shares[^1]);

        Assert.Equal(end, run.End);
        Assert.Equal(end == GameEnd.WIN ? 20 : 0, run.Player.ResCoins.amount);
    }
}
