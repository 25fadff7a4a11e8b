/*
 * Checks the objects that are sliced and the pieces that come off them: where a knife meets the
 * outline, which materials a cut face gets, how a sub-mesh is lifted out and how a slice bends.
 * Each test works in a TestRun, because the parts are scene objects. Two of them follow ownership
 * to the end, by destroying the object and looking at what became of its mesh or materials.
 */
using static Kerf.Tests.Slicing.Solids;

namespace Kerf.Tests.Slicing;

public class SliceableObjectTests
{
    [Fact]
    public void PositionsFollowTheObjectAndItsPattern()
    {
        using var run = new TestRun();
        var pattern = new Texture(10, 2);
        pattern.SetPixel(7, 1, Color.Black);
        // This pixel must have no effect. The query at 4.4 falls on column 2 but still reports
        // NONE, since only the mark in row 1 counts.
        pattern.SetPixel(2, 0, Color.Black);
        SliceableObject ball = new SceneObject("ball").Add(new SliceableObject { mesh = Sphere(64, 64), Pattern = pattern });
        // The outline is taken from the mesh in its own place, while the queries below pass the
        // bounds of the object after it has moved.
        ball.BuildSideMap(ball.mesh!.Bounds, 512);
        var slidOn = new Bounds(new Vector3(4, -1, -1), new Vector3(6, 1, 1));

        Assert.Equal(1, ball.maxY, 0.01);
        // The position lies at (4.4 - 4) / 2 = 0.2 of the width, which is x = -0.6 on the ball,
        // where the height is √(1 - 0.36) = 0.8.
        Assert.True(ball.TryGetPosition(4.4f, slidOn, out SlicePosition plain));
        Assert.Equal(0.8, plain.top, 0.01);
        Assert.Equal(-0.8, plain.bottom, 0.01);
        Assert.Equal(SlicePosition.CutPositionType.NONE, plain.type);

        // Here the fraction is 0.7, which leads to column 7 of the ten and its black pixel.
        Assert.True(ball.TryGetPosition(5.4f, slidOn, out SlicePosition marked));
        Assert.Equal(SlicePosition.CutPositionType.GAME_END, marked.type);

        Assert.False(ball.TryGetPosition(3.9f, slidOn, out SlicePosition outside));
        Assert.Equal((-1, -1), (outside.top, outside.bottom));
    }

    [Fact]
    public void AOneTimeFaceServesBothSidesOfOneCut()
    {
        using var run = new TestRun();
        Material[] plain = [new()], surprise = [new()], middle = [new()];
        SliceableObject candy = new SceneObject("candy").Add(new SliceableObject
        {
            materialsCross = plain,
            cross = [new() { from = 0.4f, to = 0.6f, oneTimeUse = true, materials = surprise }, new() { from = 0.2f, materials = middle }],
        });

        // The order of these calls matters, because the object remembers that the one-time face
        // was used. A call with false gets the plain face and does not use it up. The calls for 0
        // and then 1 share the surprise, and the next 0 falls through to the second range, which
        // also covers 0.5. Init makes the surprise available again.
        Assert.Same(plain, candy.GetCrossMaterials(0.1f, true, 1));
        Assert.Same(plain, candy.GetCrossMaterials(0.5f, false, 1));
        Assert.Same(surprise, candy.GetCrossMaterials(0.5f, true, 0));
        Assert.Same(surprise, candy.GetCrossMaterials(0.5f, true, 1));
        Assert.Same(middle, candy.GetCrossMaterials(0.5f, true, 0));
        Assert.Same(surprise, candy.Init().GetCrossMaterials(0.5f, true, 0));
    }

    [Fact]
    public void ALiftedPartStaysInPlaceAndTakesItsMeshWithIt()
    {
        using var run = new TestRun();
        Mesh mesh = Group(Sphere(8, 8), Sphere(8, 8).Moved(0.2f, new Vector3(0.5f, 0.1f, 0)));
        // Counted after the source mesh exists, so the last check sees only the lifted copy come
        // and go.
        int meshes = run.Run.Census.Meshes;

        SceneObject part = SlicerUtils.GetSubmesh("fish", null, mesh, new Material(), 1)!;

        Assert.Null(SlicerUtils.GetSubmesh("none", null, mesh, new Material(), 2));
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.1f, 0), part.Transform.Position) < 1e-4);
        // The object sits at the centre of the part and the drawn bounds are centred there too, so
        // the vertices must have been shifted back by the same amount.
        Assert.True(Vector3.Distance(part.Transform.Position, Assert.Single(MeshRenderer.Visible).Bounds.Center) < 1e-4);
        part.DestroyNow();
        Assert.Equal(meshes, run.Run.Census.Meshes);
    }

    [Fact]
    public void ASliceBendsOnMaterialsOfItsOwn()
    {
        using var run = new TestRun();
        Material skin = new(), face = new();
        SceneObject slice = SlicerUtils.CreateSceneObject("slice", null, Cube(), [skin], [face], castShadow: true);
        slice.Transform.LocalPosition = new Vector3(0, 0.25f, 0);

        Bendable bendable = slice.Add<Bendable>();
        bendable.Init(height: 2, angle: 0.5f);
        bendable.AxisPosition = 1;

        // These are copies made for the slice, one for the skin and one for the cut face. They are
        // disposed with it, while the materials passed in stay alive and unchanged.
        Material[] own = slice.Get<MeshRenderer>()!.SharedMaterials;
        Assert.Equal(2, own.Length);
        Assert.All(own, material => Assert.Equal(
            (true, 2, 0.5f, new Vector4(0, 0.75f, 0, 0)),
            (material.HasKeyword("BOOLEAN_BEND_ON"), material.GetFloat("_BendHeight"), material.GetFloat("_BendAngle"),
                material.GetVector("_BendOffset"))));
        slice.DestroyNow();
        Assert.All(own, material => Assert.True(material.IsDisposed));
        Assert.False(skin.IsDisposed || skin.HasKeyword("BOOLEAN_BEND_ON"));
    }
}
