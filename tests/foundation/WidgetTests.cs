/*
 * Plays real gestures and frames against the widgets of Fennoway and checks what a player would
 * see: scales, places, clicks and arrivals. Every test gets a fresh instance with its own run and
 * canvas, and most build their objects with Box below that canvas. They then let time pass through
 * the run before reading results, because widgets do their work during frames. Dispose ends the
 * run after each test.
 */
using Fennoway;
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Fields are initialised from top to bottom, so the run exists before the canvas is built.
    /// </summary>
    private readonly TestRun run = new();
    private readonly Canvas canvas = SceneObject.CreateUi("Canvas").Add<Canvas>();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Puts the box in the middle of its parent, or of the canvas when no parent is given.
    /// </summary>
    private RectTransform Box(float width, float height, Transform? parent = null) =>
        SceneObject.CreateUi("Box", parent ?? canvas.Transform).RectTransform
            .Place(new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));

    [Fact]
    public void AButtonShrinksUnderTheFingerAndClicksOnlyWhenReleasedOnIt()
    {
        RectTransform root = Box(200, 100), body = Box(200, 100, root);
        root.SceneObject.Add<Image>();
        // Only the body is scaled; the root, which carries the image and the button, keeps its
        // size.
        ButtonBase button = root.SceneObject.Add(new ButtonBase { Button = root.SceneObject.Add<Button>(), ScaleOnPress = body });
        List<string> heard = [];
        UiHooks.Tapped.Add(() => heard.Add("tap"));
        button.OnClicked.Add(_ => heard.Add("click"));
        button._OnPointerUp.Add(_ => heard.Add("up"));

        // The drag ends at the screen corner (0, 0), away from the button, so it is a release
        // without a click.
        run.Drag(root.WorldRect.Center, Vector2.Zero, 0.3f);
        Assert.InRange(body.LocalScale.X, 0.93f, 0.96f);
        run.Seconds(0.2f);
        Assert.Equal(Vector3.One, body.LocalScale);

        // Hidden while it is held, it comes back at full size, and still clicks once.
        Input.QueuePress(root.WorldRect.Center);
        run.Seconds(0.2f);
        root.SceneObject.Active = false;
        root.SceneObject.Active = true;
        Input.QueueRelease(root.WorldRect.Center);
        run.Frames();
        Assert.Equal(Vector3.One, body.LocalScale);
        run.Tap(button);
        // Three releases leave a single tap and a single click, and the shared hook is heard
        // before the button's own listeners.
        Assert.Equal(["up", "up", "tap", "click"], heard);
    }

    [Fact]
    public void FittersFollowTheScreen()
    {
        Screen.Resize(1080, 2340, new Rect(108, 100, 972, 2140));
        CanvasScale scale = canvas.SceneObject.Add<CanvasScale>();
        RectTransform safe = Box(1, 1), turned = Box(1, 1, Box(300, 100));
        safe.SceneObject.Add<SafeArea>();
        turned.SceneObject.Add<RotationFitter>();
        run.Frames();

        Assert.Equal(1.104f, canvas.Transform.LocalScale.X, 0.001f);
        // The safe rectangle given runs from y = 100 to 2240, but the fitted one from 66 to 2260:
        // it reaches 34 pixels further down and 20 further up. The left edge is kept at 108.
        Assert.Equal(0, Vector2.Distance(new Vector2(108, 66), safe.WorldRect.Min), 0.01f);
        Assert.Equal(0, Vector2.Distance(new Vector2(1080, 2260), safe.WorldRect.Max), 0.01f);
        // The parent is 300 by 100, so the turned child takes its sides swapped.
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 300), turned.Size), 0.01f);
        scale.Enabled = false;
        // No frame runs in between: disabling the component puts the factor back at once.
        Assert.Equal(1, canvas.ScaleFactor);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlowWrapsByTheRealSizesOfItsChildren(bool horizontal)
    {
        // Swaps the axes for the vertical case, so one set of numbers serves both directions.
        Vector2 Turn(float along, float across) => horizontal ? new(along, across) : new(across, along);
        RectTransform flow = Box(300, 300);
        flow.SceneObject.Add(new FlowLayoutGroupEx { spacing = new Vector2(10), horizontal = horizontal });
        Vector2[] sizes = [Turn(100, 20), Turn(150, 60), Turn(400, 30), Turn(50, 30)];
        RectTransform[] children = [.. sizes.Select(size => Box(size.X, size.Y, flow))];
        run.Frames(2);

        // The first two children fill 100 + 10 + 150 = 260 of 300. The third does not fit and
        // starts at 60 + 10 = 70, below the taller of the two. It is wider than the flow and has a
        // line to itself, so the fourth starts at 70 + 30 + 10 = 110. Y is negated to count
        // downwards.
        Assert.Equal(
            [Turn(0, 0), Turn(110, 0), Turn(0, 70), Turn(0, 110)],
            children.Select(child => new Vector2(child.OffsetMin.X, -child.OffsetMax.Y)));
    }

    [Fact]
    public void AParticleWaitsFliesArrivesOnceAndMakesItsTargetBlink()
    {
        ParticleTarget target = Box(10, 10).SceneObject.Add<ParticleTarget>();
        var goal = new Vector3(3, 4, 5);
        List<Vector3> arrivals = [];
        Particle particle = new SceneObject("Part").Add<Particle>();
        particle.Init(0.3f, Curve.Linear(0, 0, 1, 1), Curve.Linear(0, 1, 1, 0.5f), Vector3.One, goal,
            () => arrivals.Add(particle.Transform.Position), target);

        // The delay is 0.3 s, so after 0.25 s the particle must still be at its start.
        run.Seconds(0.25f);
        Assert.Equal(Vector3.One, particle.Transform.Position);
        run.Until(() => !particle.IsAlive);

        // 0.2 t + t² / 2 reaches 1 after 1.23 s.
        Assert.Equal(1.53, Clock.Time, 0.04);
        // One more frame after the arrival would show a callback that ran twice.
        run.Frames();
        Assert.Equal([goal], arrivals);
        Assert.True(target.Transform.LocalScale.X > 1.05f);
    }

    [Fact]
    public void CurvesTakeRelativeControlPointsAndClampTheirParameter()
    {
        // Relative control points are added to the nearer end: (2, 6) and (6, 6). At 0.5 that
        // gives x = (2 + 6 + 18 + 6) / 8 = 4 and y = (2 + 18 + 18 + 2) / 8 = 5.
        var curve = new Bezier2D(new Vector2(2, 2), new Vector2(0, 4), new Vector2(0, 4), new Vector2(6, 2), relative: true);
        Assert.Equal([new(2, 2), new(4, 5), new(6, 2)], new[] { -0.5f, 0.5f, 2 }.Select(curve.GetPoint));
    }
}
