/*
 * Checks the player's stored record, the coin counter and the level table without playing a level.
 * The record tests go through Loaded, which puts a JSON text in Preferences, starts a
 * ControllerModel and runs frames until it has loaded; the assertions then read the model or the
 * text it stored. The counter needs no run, and the level table is fed its rows as tab-separated
 * text.
 */
using GameNamspace;
using static BladeData.BladeState;

namespace Kerf.Tests.App;

public class ModelTests
{
    /// <summary>
    /// The save must be in Preferences before Init starts, because Init fits the model to it. With
    /// null no record is written, which is how a first start is tested.
    /// </summary>
    private static ControllerModel Loaded(TestRun run, string? save = null)
    {
        if (save is not null) Preferences.SetString("save", save);
        ControllerModel model = new SceneObject("model").Add<ControllerModel>();
        Task loading = model.Init();
        run.Until(() => loading.IsCompleted);
        Assert.True(model.DataLoaded, loading.Exception?.ToString());
        return model;
    }

    [Fact]
    public void TheFirstSaveHasTheStoredFormat()
    {
        using var run = new TestRun();
        ControllerModel model = Loaded(run);

        // Save is not called here, so adding coins must by itself store the record read below.
        model.ResCoins.AddAmount(7);

        string saved = Preferences.GetString("save", "");
        // The text is compared rather than parsed, so a renamed or reordered field fails even if
        // it would still load.
        Assert.StartsWith(
            """{"version":1,"level":1,"coins":7,"hasSound":true,"hasHaptic":true,"hasAds":true,"zenMode":false,"bladeSelected":0,"mystery":"""
            + """[{"id":1000,"pointsCollected":0,"state":0},""", saved);
        Assert.Contains("\"blades\":[{\"id\":0,\"state\":2},{\"id\":1,\"state\":1},", saved);
    }

    [Fact]
    public void AStoredRecordIsFittedToTheTables()
    {
        using var run = new TestRun();
        ControllerModel model = Loaded(run, """
            {"level":12,"hasSound":false,"bladeSelected":77,
             "mystery":[{"id":1002,"pointsCollected":3,"state":1},{"id":5,"state":4},null],
             "blades":[{"id":77,"state":2},{"id":3,"state":1},{"id":1,"state":2}]}
            """);

        // The record has no coins and no hasHaptic, which fall back to 0 and true.
        Assert.Equal((12, 0, false, true), (model.Level, model.ResCoins.amount, model.HasSound, model.HasHaptic));
        Assert.Equal(Enumerable.Range(1000, 10), model.MysteryObjects.Select(data => data.Def.Id));
        Assert.Equal((1002, 3), (model.CurrentMystery!.Def.Id, model.CurrentMystery.pointsCollected));
        // Stored order comes first (3, then 1), unknown 77 is dropped, and blade 0, which the
        // record lacks, follows as locked.
        Assert.Equal([(3, UNLOCKED), (1, UNLOCKED), (0, LOCKED)], model.BladesOwned.Take(3).Select(data => (data.Def.Id, data.State)));
        Assert.Same(model.BladesOwned[0], model.CurrentBlade);
    }

    [Theory]
    [InlineData("{\"level\":31,\"coi")]
    [InlineData("{\"level\":\"high\"}")]
    [InlineData("null")]
    public void AnUnreadableRecordIsKeptBeforeItIsReplaced(string garbled)
    {
        using var run = new TestRun();
        ControllerModel model = Loaded(run, garbled);

        model.Save();

        Assert.Equal(1, model.Level);
        Assert.Equal(garbled, Preferences.GetString("save.unreadable", ""));
        Assert.Single(run.Log.Warnings);
    }

    [Fact]
    public void CountersRefuseWhatTheyCannotDoAndDoNotWrapRound()
    {
        var coins = new Resource(Resource.Type.COIN, 10);
        List<int> announced = [];
        coins.OnChanged.Add(changed => announced.Add(changed.amount));

        // Both calls must return false: the right side runs just when the left one has refused.
        Assert.False(coins.Spend(11) || coins.Spend(-1));
        Assert.False(coins.SetAmount(9, Resource.Condition.IF_HIGHER) || coins.SetAmount(11, Resource.Condition.IF_LOWER));
        Assert.True(coins.Spend(10));
        coins.AddAmount(50, 0, 20);
        coins.AddAmount(int.MaxValue);

        // Refused calls announce nothing. Spending 10 gives 0, adding 50 under a cap of 20 gives
        // 20, and the last sum stops at int.MaxValue.
        Assert.Equal([0, 20, int.MaxValue], announced);
    }

    [Fact]
    public void LevelRowsAreSplitFromMysteryRowsAndRepeatShuffled()
    {
        using var run = new TestRun();
        string[] rows =
        [
            "", "ENABLED\tID\tSORT_ID\tOBJECT\tMYSTERY_UNLOCK\tMODE\tKNIFE_RANGE",
            .. Enumerable.Range(0, 10).Select(id => $"TRUE\t{id}\t{-id}\tKiwi\t\tSUM_SLICE"),
            "FALSE\t10\t0\tKiwi", "TRUE\t-1\t0\tKiwi", "TRUE\t11\t0", "TRUE\t12\t0\tKiwi\t\t\t1,2",
            "TRUE\t3\t2\tGeode\t4", "TRUE\t4\t1\tPlanet\t4",
        ];
        Levels levels = new SceneObject("tables").Add<Levels>();

        levels.Parse(string.Join('\n', rows));
        levels.Init();

        // Levels 1 to 10 keep the row order in spite of their falling SORT_ID. Levels 11 to 20
        // hold the same ten ids in another order, which must come out alike on every run.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 9, 8, 0, 4, 1, 2, 3, 5, 6, 7], Enumerable.Range(1, 20).Select(level => levels.GetLevel(level)!.Id));
        // Planet's row comes later, but its SORT_ID of 1 goes before Geode's 2.
        Assert.Equal(["Planet", "Geode"], levels.MysteryDefs.Select(def => def.MysteryIcon));
        Assert.Equal(0.5f, levels.Defs[0].Game.goalFloat);
        Assert.Null(levels.Defs[0].Board);
        Assert.Null(levels.GetMystery(5));
    }
}
