/*
 * Checks the shipped content without playing it: that what the sheets name can be loaded, that the
 * object meshes are closed and placed at the origin the cuts are measured from, and that the order
 * of levels introduces the modes in time. GameRun provides the loaded sheets through
 * Controller.Player, while the mesh test reads the model files directly.
 */
using System.Text.Json.Nodes;
using Fennoway.Utils;

namespace Kerf.Tests.App.Content;

/// <summary>The sheets, models, pictures and sounds checked against each other.</summary>
public class AssetTests
{
    [Fact]
    public void EverythingThatASheetNamesExists()
    {
        using var run = new GameRun();
        ControllerModel model = Controller.Player;
        LevelDef[] levels = [.. model.Levels.Defs, .. model.Levels.MysteryDefs];
        // Fixed counts guard the checks below, because Assert.All passes on an empty list. They
        // have to change along with the sheets.
        Assert.Equal((60, 10, 12), (model.Levels.Defs.Count, model.Levels.MysteryDefs.Count, model.Blades.Defs.Count));

        IEnumerable<string> templates = levels
            .SelectMany(level => new[] { level.Object, level.Blade.Model, level.Board!.Model, level.Game.modeIcon })
            .Concat(model.Blades.Defs.Select(blade => blade.Model));
        Assert.All(templates.Distinct(), key => Assert.NotNull(Pooler.Peek<IPoolable>(key)));

        IEnumerable<string?> pictures = levels.Where(level => level.Intro != "").Select(level => "intro/" + JsonNode.Parse(level.Intro)!["icon"])
            .Concat(model.Levels.MysteryDefs.Select(level => level.MysteryIcon))
            .Concat(model.Blades.Defs.Select(blade => blade.Icon));
        Assert.All(pictures, path => Assert.NotNull(Resources.LoadSprite(path)));

        // Templates load their clips as they are built, and one that is missing warns.
        Assert.Empty(run.Log.Warnings);
    }

    [Fact]
    public void EveryObjectIsClosedAndStandsWhereTheKnifeExpectsIt()
    {
        using var run = new TestRun();
        string[] files = Directory.GetFiles(Resources.PathOf("models/objects"));
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using Model model = Model.FromFile(file);
            Mesh mesh = model.Find("object")!.Mesh!;
            Assert.True(SlicerUtils.GetVolume(mesh) > 0);
            // The right end, the bottom and the middle of the depth must all lie at 0. The object
            // thus extends towards negative X, and a cut at some length falls at X = -length.
            Assert.True(new Vector3(mesh.Bounds.Max.X, mesh.Bounds.Min.Y, mesh.Bounds.Center.Z).Length() < 0.001f);
            for (int part = 0; part < mesh.SubMeshCount; part++) Assert.Equal(0, OpenEdges(mesh, part));
        });
    }

    [Fact]
    public void EachModeComesInEarlyWithACardAndNeighboursDiffer()
    {
        using var run = new GameRun();
        List<LevelDef> levels = Controller.Player.Levels.Defs;

        Assert.All(Enum.GetValues<GameDef.GameMode>(), mode =>
        {
            // First throws if a mode does not occur within the first 20 levels, so this checks
            // both its early arrival and its card.
            Assert.NotEmpty(levels.Take(20).First(level => level.Game.mode == mode).Intro);
            Assert.True(levels.Count(level => level.Game.mode == mode) >= 4);
        });
        Assert.All(levels.Zip(levels.Skip(1)), pair =>
            Assert.True(pair.First.Object != pair.Second.Object && pair.First.Colors.ColorTop != pair.Second.Colors.ColorTop));
    }

    /// <summary>The edges, by position, that are not run along as often one way as the other.</summary>
    private static int OpenEdges(Mesh mesh, int part)
    {
        Dictionary<(Vector3, Vector3), int> balance = [];
        ReadOnlySpan<int> indices = mesh.GetIndices(part);
        for (int i = 0; i < indices.Length; i++)
        {
            // The third corner of a triangle leads back to its first: indices 3, 4, 5 give the
            // edges 3-4, 4-5 and 5-3. Positions serve as keys so that vertices doubled along a
            // seam still meet.
            Vector3 from = mesh.Positions[indices[i]], to = mesh.Positions[indices[i % 3 == 2 ? i - 2 : i + 1]];
            balance[(from, to)] = balance.GetValueOrDefault((from, to)) + 1;
            balance[(to, from)] = balance.GetValueOrDefault((to, from)) - 1;
        }
        // In a closed mesh each edge is run once each way and cancels to 0. A lone triangle gives
        // 6, since each open edge is counted in both directions.
        return balance.Values.Count(count => count != 0);
    }
}
