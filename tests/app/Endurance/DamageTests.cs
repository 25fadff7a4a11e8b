/*
 * Starts the game with a broken asset, level row or preferences file and expects it to stay
 * playable. Each test does its damage before the GameRun it checks is built, because the
 * constructor boots the game. All of them end in AssertGoesOn, which checks the level reached,
 * cuts it to a win and looks for the warning.
 */
using static GameController;

namespace Kerf.Tests.App.Endurance;

/// <summary>A damaged file costs a warning that names it, and the game goes on.</summary>
public class DamageTests
{
    [Theory]
    [InlineData("models/objects/Kiwi.glb", null, "Kiwi", 2)]
    [InlineData("models/objects/Kiwi.glb", "garbage", "Kiwi", 2)]
    [InlineData("models/trays/WoodBoard.glb", null, "WoodBoard", 2)]
    [InlineData("models/trays/WoodBoard.glb", "garbage", "WoodBoard", 2)]
    [InlineData("models/knives/Chef.glb", null, "Chef", 2)]
    [InlineData("models/knives/Chef.glb", "garbage", "Chef", 2)]
    [InlineData("sounds/cut_loop.wav", null, "cut_loop.wav", 1)]
    [InlineData("sounds/music.wav", "garbage", "music.wav", 1)]
    [InlineData("sounds/win.wav", null, "win.wav", 1)]
    public void AnAssetIsDoneWithout(string file, string? content, string warning, int level)
    {
        // Level 1 overrides only the object, level 2 only the tray and the knife. A damaged Kiwi,
        // WoodBoard or Chef is therefore expected to put the run at level 2, a damaged sound to
        // leave it at level 1.
        TestAssets assets = TestAssets.Levels("OBJECT=Kiwi", "TRAY=BambooBoard KNIFE_MODEL=BreadKnife").With(file, content);
        using var run = new GameRun(assets: assets);
        AssertGoesOn(run, level, warning);
    }

    [Theory]
    [InlineData("ID=x", "lacks its ID")]
    [InlineData("OBJECT=", "lacks its ID, SORT_ID or OBJECT")]
    public void ABrokenRowIsLeftOut(string cell, string warning)
    {
        using var run = new GameRun(assets: TestAssets.Levels($"OBJECT=Kiwi {cell}", ""));
        // The Kiwi row is dropped, so the second row moves up to be level 1 and brings the
        // RollCake.
        Assert.Equal("RollCake", run.Level.Def.Object);
        AssertGoesOn(run, 1, warning);
    }

    [Theory]
    [InlineData("{\"save\": \"{\\\"lev")]
    [InlineData("\0\0\0\u00ff")]
    public void DamagedPreferencesGiveWayToTheirLastCopy(string damage)
    {
        using var data = new TempFolder();
        new GameRun(new SaveData { level = 2 }, dataDir: data.Path).Dispose();
        // Level 2 can only come from this copy, as a fresh start would be at level 1.
        File.Copy(data.File("prefs.json"), data.File("prefs.json.bak"), overwrite: true);
        File.WriteAllText(data.File("prefs.json"), damage);

        using var run = new GameRun(assets: TestAssets.Levels("", ""), dataDir: data.Path);
        AssertGoesOn(run, 2, "prefs.json is damaged");
    }

    private static void AssertGoesOn(GameRun run, int level, string warning)
    {
        Assert.Equal(level, run.Level.level);
        run.CutToTheEnd();
        Assert.Equal(GameEnd.WIN, run.End);
        Assert.Contains(run.Log.Warnings, line => line.Contains(warning));
    }
}
