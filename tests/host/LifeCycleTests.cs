/*
 * Checks the order of component steps, scene loading, pausing, touch input and the cost of an idle
 * frame. Probe writes each step it receives into a list, and Take returns the steps as one string
 * and empties the list, so a test can compare one stretch of frames at a time. The tests change
 * the tree or the application's state, run frames and then read the probes.
 */
namespace Kerf.Tests;

public class LifeCycleTests
{
    private sealed class Probe : Component
    {
        private readonly List<string> steps = [];

        /// <summary>
        /// Runs inside Tick, after the step is noted, and lets a test throw or destroy something in
        /// the middle of a frame.
        /// </summary>
        public Action? OnTick { get; init; }

        /// <summary>The steps since the last look.</summary>
        public string Take()
        {
            string taken = string.Join(' ', steps);
            steps.Clear();
            return taken;
        }

        protected override void OnCreate() => steps.Add("create");
        protected override void OnEnable() => steps.Add("enable");
        protected override void Launch() => steps.Add("launch");
        protected override void LateTick() => steps.Add("late");
        protected override void OnDisable() => steps.Add("disable");
        protected override void OnDestroy() => steps.Add("destroy");
        protected override void OnApplicationPause(bool paused) => steps.Add(paused ? "pause" : "resume");

        protected override void Tick()
        {
            steps.Add("tick");
            OnTick?.Invoke();
        }
    }

    [Fact]
    public void StepsComeInOrderAndOnlyWhileTheBranchIsActive()
    {
        using var run = new TestRun();
        var parent = new SceneObject("Parent", active: false);
        Probe probe = new SceneObject("Child", parent.Transform).Add<Probe>();
        run.Frames();
        // Below an inactive parent not even the create step runs.
        Assert.Equal("", probe.Take());

        parent.Active = true;
        run.Frames(2);
        Assert.Equal("create enable launch tick late tick late", probe.Take());

        parent.Active = false;
        run.Frames();
        parent.Active = true;
        // Destroy takes effect later: the probe, just enabled again, still gets one tick and late
        // tick. Neither create nor launch is repeated.
        parent.Destroy();
        run.Frames(2);
        Assert.Equal("disable enable tick late disable destroy", probe.Take());
        Assert.Equal(0, run.Run.Census.SceneObjects);
    }

    [Fact]
    public void AStepThatThrowsOrDestroysAnotherLeavesTheFrameWhole()
    {
        using var run = new TestRun();
        var victim = new SceneObject("Victim");
        new SceneObject("Thrower").Add(new Probe { OnTick = () => throw new InvalidOperationException("broken step") });
        // DestroyNow acts inside the tick, before the victim has had its own.
        new SceneObject("Killer").Add(new Probe { OnTick = victim.DestroyNow });
        // Added after the thrower and the killer, so that both have already acted when these two
        // would tick.
        Probe killed = victim.Add<Probe>(), last = new SceneObject("Last").Add<Probe>();
        run.Frames();
        run.Log.ExpectError("broken step");
        // The launch is there and the tick is not: launching was over before the killer's tick
        // ran.
        Assert.Equal("create enable launch disable destroy", killed.Take());
        Assert.Equal("create enable launch tick late", last.Take());
    }

    [Fact]
    public void ALoadedSceneReplacesAllButWhatIsKept()
    {
        using var run = new TestRun();
        SceneObject kept = new("Kept") { KeepAcrossScenes = true }, dropped = new("Dropped");
        string? found = null;
        Scene.Define("Game", () => _ = new SceneObject("Field"), () => { });
        // Looks up the new object inside the callback, which shows that the scene is built before
        // its loading is announced.
        Scene.Loaded.Add(name => found = $"{name} {Scene.FindObject("Field")}");
        SceneLoad load = Scene.LoadAsync("Game");
        run.Frames();
        // Loading takes two frames, and the old objects stay alive through the first.
        Assert.Equal((0.5f, true), (load.Progress, dropped.IsAlive));
        run.Frames();
        Assert.Equal((true, true, false, "Game Field"), (load.IsDone, kept.IsAlive, dropped.IsAlive, found));
    }

    [Fact]
    public void InTheBackgroundOnlyOverlaysGoOn()
    {
        using var run = new TestRun();
        Probe game = new SceneObject("Game").Add<Probe>(), overlay = new SceneObject("Page") { IsOverlay = true }.Add<Probe>();
        bool called = false;
        // Half a second of game time. The full second spent in the background must not count
        // towards it.
        Tween.Delay(0.5f, () => called = true);
        run.Frames();
        game.Take();
        overlay.Take();

        App.Focused = false;
        run.Frames();
        // Read after the first frame without focus, so that any later change means the clock kept
        // running.
        double time = Clock.Time;
        run.Seconds(1);
        Assert.Equal(("pause", false, time), (game.Take(), called, Clock.Time));
        Assert.StartsWith("pause tick late tick late", overlay.Take());

        App.Focused = true;
        run.Frames();
        Assert.Equal(("resume tick late", false), (game.Take(), called));
        // Nearly the whole delay is still left, so 0.6 s is enough.
        run.Until(() => called, seconds: 0.6f);
    }

    [Fact]
    public void AClickWithinOneFrameIsAPressAndThenARelease()
    {
        using var run = new TestRun();
        Input.QueuePress(new Vector2(1, 1));
        Input.QueueRelease(new Vector2(2, 2));
        // Each element runs a frame before reading the touch. The release waits for the second
        // frame although both were queued together, and the third frame has no touch.
        Touch?[] seen = [.. Enumerable.Range(0, 3).Select(_ => { run.Frames(); return Input.Touch; })];
        Assert.Equal([new Touch(TouchPhase.Began, new(1, 1), default), new Touch(TouchPhase.Ended, new(2, 2), new(1, 1)), null], seen);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        using var run = new UiRun();
        // Builds one of many kinds of thing that work in every frame: a mask, a nested canvas, a
        // looping fade, a routine, particles and a held press.
        var area = new Rect(0, 0, 300, 300);
        Image panel = run.Add(new Image(), area);
        panel.SceneObject.Add<SpriteMask>();
        panel.SceneObject.Add<Button>();
        Canvas nested = run.Add(new Canvas { OverrideSorting = true }, area, panel);
        RectMask mask = run.Add(new RectMask(), area, nested);
        Label label = run.Add(new Label { Text = "第<color=#f00>1</color>关", Outline = Color.Black }, area, mask);
        label.TweenAlpha(0.5f, 1).Looped();
        label.StartRoutine(Forever());
        // 60 a second for 0.1 s would keep six particles alive, so the limit of 3 is reached as
        // well.
        ParticleImage.Create("Sparks", panel.Transform, new ParticleStyle { Rate = 60, Lifetime = 0.1f, MaxParticles = 3 }).Play();
        Input.QueuePress(area.Center);
        // Two seconds let buffers grow and first-time work finish, so that only the steady state
        // is measured.
        run.Seconds(2);

        Assert.Equal(0, run.AllocatedBy(frames: 120));

        // The iterator object is created once, when the routine starts; each further step resumes
        // it.
        static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.Frame;
        }
    }
}
