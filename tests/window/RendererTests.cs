/*
 * Draws small scenes in a real window and judges the renderer by the colour of single pixels. Each
 * test opens the window first, then places a camera, balls or UI squares with the helpers at the
 * end, and reads the picture through the window's At, by a point in the world or on the screen.
 * Most checks compare the picture before and after one change, so the earlier reading has to be
 * taken before the change is made. The last test also counts the objects held on the GPU.
 */
namespace Kerf.Tests.Window;

/// <summary>
/// Tests of one xUnit collection don't run in parallel, so those that share this one take turns.
/// </summary>
[Collection(OwnWindow.Collection)]
public class RendererTests
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void ASliceCurlsAboveItsAxisAndTakesItsShadowAlong()
    {
        using var window = new OwnWindow();
        LookFrom(new Vector3(0, 3, -8), pitch: 18);
        Ball(new Vector3(0, -0.1f, 0), new Vector3(6, 0.1f, 4), Color.White);
        MeshRenderer slice = Ball(new Vector3(0, 0.5f, 0), Vector3.One, Red);
        Mesh ball = slice.Mesh!;
        // Makes the ball a thin upright slice, 0.2 wide and 2 high, with its foot at the object's
        // origin: it stands from 0.5 to 2.5 in the world.
        slice.Mesh = new Mesh(ball.Positions.ToArray().Select(p => p * new Vector3(0.2f, 2, 1) + Vector3.UnitY).ToArray(),
            ball.Normals.ToArray(), default, ball.GetIndices(0).ToArray());
        Vector3 foot = new(0, 0.9f, 0), top = new(0, 2.2f, 0), curled = new(0.64f, 1.64f, 0), floor = new(0.6f, -0.05f, 0.5f);
        Assert.Equal([true, true, false], new[] { foot, top, curled }.Select(point => IsRed(window.At(point))));
        // Read while the slice is still straight, as the measure for the shadow that the curl
        // brings here.
        int litFloor = window.At(floor).G;

        // A half turn in two units above the axis, so a quarter turn lies one radius up and one across.
        Bendable bend = slice.SceneObject.Add<Bendable>();
        // The radius is 2 / π = 0.64. With the axis at height 1, the quarter turn is at x 0.64 and
        // height 1 + 0.64 = 1.64, which is the point curled; foot, at 0.9, lies under the axis and
        // stays.
        bend.Init(height: 2, angle: 1);
        bend.AxisPosition = 1;
        Assert.Equal([true, false, true], new[] { foot, top, curled }.Select(point => IsRed(window.At(point))));
        // Darker than before by a clear step, yet not black: a shadow, not something drawn over
        // the floor.
        Assert.InRange(window.At(floor).G, 80, litFloor - 20);
    }

    [Fact]
    public void TheShaderCurlsASliceWhereThePlayFieldThinksItLies()
    {
        using var window = new OwnWindow();
        // The roll has radius 1 and curls towards positive x, so its middle is at (1, 0.2),
        // straight ahead of the camera.
        LookFrom(new Vector3(1, 0.2f, -6), pitch: 0);

        // Beads of a slice one unit round the roll: under the axis, a quarter turn up, and one and a half turns up, where the
        // roll has wound inwards by a fifth of its radius.
        const float Bead = 0.07f, Height = MathF.PI, Angle = 1, Axis = 0.2f;
        Vector3[] beads = [new(0, -0.4f, 0), new(0, Axis + MathF.PI / 2, 0), new(0, Axis + 3 * MathF.PI, 0)];
        MeshRenderer slice = Ball(Vector3.Zero, Vector3.One, Red);
        Mesh ball = slice.Mesh!;
        int corners = ball.Positions.Length;
        // Three copies of the ball in one mesh. Each copy's indices are moved on by the corners of
        // those before it, or all the triangles would use the first bead.
        slice.Mesh = new Mesh(
            beads.SelectMany(bead => ball.Positions.ToArray().Select(p => bead + p * 2 * Bead)).ToArray(),
            beads.SelectMany(_ => ball.Normals.ToArray()).ToArray(), default,
            beads.SelectMany((_, i) => ball.GetIndices(0).ToArray().Select(corner => corner + i * corners)).ToArray());

        Bendable bend = slice.SceneObject.Add<Bendable>();
        bend.Init(Height, Angle);
        bend.AxisPosition = Axis;
        // Curl works out on the processor where each bead should be, and the shader must have
        // drawn it there; if only one of the two is changed, the beads are missed.
        Vector3[] drawn = [.. beads.Select(bead => Bendable.Curl(bead, Axis, Angle, Height, slice.Mesh.Bounds.Extents.X))];
        Assert.All(drawn, point => Assert.True(IsRed(window.At(point)), $"Nothing is drawn at {point}."));
    }

    [Fact]
    public void TheHintBandFollowsTheMeshAndTheKnifesShadowTheWorld()
    {
        using var window = new OwnWindow();
        LookFrom(new Vector3(0, 8, 0), pitch: 90);
        // Moved 0.2 off the origin, so that mesh and world positions differ and a mix-up of the
        // two shows.
        MeshRenderer ball = Ball(new Vector3(0.2f, 0, 0), Vector3.One, Color.White);
        Vector3 knife = new(0, 0.45f, 0), band = new(0.35f, 0.47f, 0);
        Color32 plainKnife = window.At(knife), plainBand = window.At(band);

        using var line = new Texture(9, 1);
        // The middle one of nine texels. With scale 1 and offset 0.5, world x 0 falls at 0.5 of
        // the width, inside it; by the mesh's own x, -0.2, it would fall at 0.3, outside.
        line.SetPixel(4, 0, Color.Black);
        ShaderValues global = ShaderValues.Global;
        global.SetTexture("__KnifeShadow", line);
        global.SetVector("__KnifeShadow_ST", new Vector4(1, 1, 0.5f, 0.5f));
        global.SetFloat("__KnifeShadowOpacity", 0.8f);
        global.SetVector("_Hint", new Vector4(0.1f, 0.1f, 1, 0));
        global.SetColor("_HintColorStart", Red);
        global.SetColor("_HintColorEnd", Red);
        // The values alone must change nothing: both effects wait for their keywords, the shadow's
        // set for everything and the hint's on the ball's material.
        Assert.Equal((plainKnife, plainBand), (window.At(knife), window.At(band)));

        global.SetKeyword("USE_KNIFE_SHADOW", true);
        ball.SharedMaterials[0].SetKeyword("USE_HINT", true);
        Assert.InRange(window.At(knife).R, 0, plainKnife.R - 40);
        Assert.True(IsRed(window.At(band)));
    }

    [Fact]
    public void MasksCutTheUiAndAChangedTextureIsSentAgain()
    {
        using var window = new OwnWindow();
        Transform canvas = SceneObject.CreateUi("Canvas").Add(new Canvas()).Transform;
        using var lowerHalf = new Texture(1, 2) { Mipmaps = false };
        lowerHalf.SetPixel(0, 0, Color.White);
        SceneObject clip = Square(canvas, 200), mask = Square(clip.Transform, 400);
        clip.Add(new RectMask());
        mask.Add(new Image { Sprite = new Sprite(lowerHalf) });
        mask.Add(new SpriteMask { ShowGraphic = false });
        // Larger than both masks, so that its own edge cuts none of the places looked at.
        Square(mask.Transform, 600).Add(new Image { Color = Red });
        // In the lower half, in the upper half, and 110 across: outside the clip's half width of
        // 100 but inside the mask's 200, so only the clip can hide it.
        Vector2[] places = [new(0, -50), new(0, 50), new(110, -50)];
        bool[] Painted() => [.. places.Select(place => IsRed(window.At(Screen.Size / 2 + place)))];

        Assert.Equal([true, false, false], Painted());
        // The texture has already been drawn once, so the new pixel shows only if the change
        // reaches the GPU.
        lowerHalf.SetPixel(0, 1, Color.White);
        Assert.Equal([true, true, false], Painted());
    }

    [Fact]
    public void TheDeviceTestDrawsForRealAndNothingIsLeftOnTheGpu()
    {
        using var window = new OwnWindow();
        LookFrom(new Vector3(0, 0, -8), pitch: 0);
        MeshRenderer ball = Ball(Vector3.Zero, Vector3.One, Blue);
        // One frame first, so that what the ball needs is already on the GPU when the count is
        // taken.
        window.Frame();
        Census census = Run.Current.Census;
        int before = census.GpuObjects, most = 0;

        bool done = false;
        Tolk.DevicePerformanceDetecter.StartDetect(() => done = true);
        // Ends when the callback comes, or after 30 frames at most, and keeps the highest count
        // seen on the way.
        for (int frame = 0; frame < 30 && !done; frame++, window.Frame()) most = Math.Max(most, census.GpuObjects);
        Assert.True(Tolk.DevicePerformanceDetecter.GetIsDetected());
        Assert.InRange(Tolk.DevicePerformanceDetecter.inst.TestScore, 0.01f, 1e5f);
        // The device test holds one more object while it runs and gives it back at the end.
        Assert.Equal((before + 1, before), (most, census.GpuObjects));
        Assert.InRange(window.At(Vector3.Zero).B, 120, 255);

        // The cheapest picture has buffers of another kind.
        QualitySettings.Current.SetLevel(0, applyExpensiveChanges: true);
        Assert.InRange(window.At(Vector3.Zero).R, 0, 100);
        ball.SceneObject.DestroyNow();
        // One less than at the start: the ball's own object is gone, and the change of quality has
        // freed as many as it made.
        Assert.Equal(before - 1, census.GpuObjects);
    }

    /// <summary>
    /// A margin instead of an exact colour, as light and shade alter it; white and grey, with red
    /// and green about equal, don't pass.
    /// </summary>
    private static bool IsRed(Color32 pixel) => pixel.R > pixel.G + 60;

    /// <summary>
    /// Pitch is in degrees and a positive one looks down: 90 from above looks straight at the
    /// floor.
    /// </summary>
    private static void LookFrom(Vector3 position, float pitch)
    {
        Transform eye = new SceneObject("Camera").Add(new Camera()).Transform;
        (eye.Position, eye.Rotation) = (position, Maths.Euler(pitch, 0, 0));
    }

    private static MeshRenderer Ball(Vector3 position, Vector3 scale, Color color)
    {
        MeshRenderer ball = Primitives.CreateSphere().Get<MeshRenderer>()!;
        (ball.Transform.Position, ball.Transform.LocalScale) = (position, scale);
        ball.SharedMaterials[0].SetColor(Material.BaseColor, color);
        return ball;
    }

    private static SceneObject Square(Transform parent, float side)
    {
        var square = SceneObject.CreateUi("Square", parent);
        // Centred on its parent, so nested squares share one middle.
        square.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(side));
        return square;
    }
}
