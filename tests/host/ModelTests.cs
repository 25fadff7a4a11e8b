/*
 * Loads glb models and checks what a run makes of them: one shared copy per path, placed meshes,
 * spare materials, and null for a file that is cut short or absent. Each test opens a TestRun
 * before it calls Model, and that run's Census counts the loaded meshes. The loaded object and the
 * generated sphere share one check of their winding.
 */
namespace Kerf.Tests.Host;

public class ModelTests
{
    [Fact]
    public void AnObjectArrivesInTheGamesSpaceWithItsSpareMaterials()
    {
        using var run = new TestRun();
        Model.Preload("objects/Kiwi");
        Model model = Model.Load("objects/Kiwi")!;
        ModelNode node = model.Find("object")!;

        Assert.Equal(0, node.Mesh!.Bounds.Max.X, 0.01f);
        Assert.Equal(node.Mesh.SubMeshCount, node.Materials.Count);
        AssertFacesAlongItsNormals(node.Mesh);
        // The first "cut" entry in the node's extras names a material that no submesh uses, so it
        // can be reached only through the model.
        Material cut = model.FindMaterial((string)node.Extras!["cut"]![0]!)!;
        Assert.DoesNotContain(cut, node.Materials);
        Assert.NotNull(cut.GetTexture(Material.MainTexture));

        Assert.Same(model, Model.Load("objects/Kiwi"));
        Assert.Equal(1, run.Run.Census.Meshes);
        // The preload and both loads share one copy, so a single Release drops the mesh and
        // disposes the textures.
        Model.Release("objects/Kiwi");
        Assert.Equal(0, run.Run.Census.Meshes);
        Assert.True(cut.GetTexture(Material.MainTexture)!.IsDisposed);
    }

    [Fact]
    public void AKnifeKeepsItsTreeItsHandleAwayFromTheViewerAndItsAnimation()
    {
        using var run = new TestRun();
        SceneObject knife = Model.Load("knives/Chainsaw")!.Instantiate();

        Transform animated = knife.Transform.Find("rotator")!.Find("animated")!;
        Assert.True(animated.SceneObject.Get<MeshRenderer>()!.SharedMaterials[0].HasKeyword(Material.AnimateScroll));
        Bounds all = MeshRenderer.Visible.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Union(b));
        Assert.True(all.Center.Z > 0.1f, $"{all}");
    }

    [Fact]
    public void AMissingOrTruncatedFileIsNull()
    {
        using var assets = new TempFolder();
        byte[] whole;
        // The path is resolved in a run with default options, because the run below looks in the
        // temporary folder instead.
        using (new TestRun()) whole = File.ReadAllBytes(Resources.PathOf("models/objects/Kiwi.glb"));
        Directory.CreateDirectory(Path.Combine(assets.Path, "models"));
        File.WriteAllBytes(Path.Combine(assets.Path, "models", "Half.glb"), whole[..(whole.Length / 2)]);

        using var run = new TestRun(options => options with { AssetsDir = assets.Path });
        Assert.Null(Model.Load("Half"));
        Assert.Null(Model.Load("Absent"));
    }

    [Fact]
    public void TheSphereFacesOutwards()
    {
        using var run = new TestRun();
        AssertFacesAlongItsNormals(Primitives.CreateSphere().Get<MeshRenderer>()!.Mesh!);
    }

    /// <summary>
    /// Gives the mean cosine, weighted by area, between each triangle's winding and its first
    /// corner's normal. A cross product is twice the triangle's area long, so legs of 1 and 1 add 1
    /// to both sums when the two agree, and -1 to agreeing when the winding is flipped. Only
    /// submesh 0 is read.
    /// </summary>
    private static void AssertFacesAlongItsNormals(Mesh mesh)
    {
        float agreeing = 0, area = 0;
        for (ReadOnlySpan<int> rest = mesh.GetIndices(0); !rest.IsEmpty; rest = rest[3..])
        {
            Vector3 a = mesh.Positions[rest[0]], face = Vector3.Cross(mesh.Positions[rest[1]] - a, mesh.Positions[rest[2]] - a);
            agreeing += Vector3.Dot(face, mesh.Normals[rest[0]]);
            area += face.Length();
        }
        Assert.InRange(agreeing / area, 0.9f, 1.01f);
    }
}
