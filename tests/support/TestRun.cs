using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kerf.Tests;

/// <summary>
/// A run with no window, stepped by hand at 60 frames a second. An error that it logged fails the test when it is disposed.
/// A run belongs to its thread, so make it inside a synchronous test: <c>using var run = new TestRun();</c>
/// </summary>
public class TestRun : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>
    /// How many times the game's time-outs a request to a test's own server is given, where the test is about the answer and
    /// not the time-out: a busy machine may take many seconds to run the server's side of a second's exchange.
    /// </summary>
    public const float RequestRoom = 30;

    private readonly TempFolder? ownFolder;

    /// <param name="dataDir">A folder that outlives the run, to start again on.</param>
    /// <param name="steady">The run's steady clock, as <see cref="ManualClock.Steady"/>; the machine's own while null.</param>
    public TestRun(Func<RunOptions, RunOptions>? configure = null, string? dataDir = null, Func<double>? steady = null)
    {
        WallClock = new ManualClock { Steady = steady };
        ownFolder = dataDir is null ? new TempFolder() : null;
        var options = new RunOptions
        {
            Log = Log,
            DataDir = dataDir ?? ownFolder!.Path,
            WallClock = WallClock,
            AudioOutput = Senses,
            Haptics = Senses,
            NetworkReachable = () => Online,
        };
        Run = new Run(configure?.Invoke(options) ?? options);
    }

    public Run Run { get; }
    public TestLog Log { get; } = new();
    public ManualClock WallClock { get; }
    public Senses Senses { get; } = new();
    public bool Online { get; set; } = true;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            WallClock.Now += TimeSpan.FromSeconds(FrameTime);
            Run.Frame(FrameTime);
        }
    }

    public void Seconds(float seconds) => Frames(Maths.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails when that takes longer than so many seconds of the run.</summary>
    public void Until(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = Maths.Round(seconds / FrameTime); !condition(); left--)
        {
            if (left == 0) Assert.Fail($"Still waiting after {seconds} s for {what}\n{string.Join('\n', Log.Errors)}");
            Frames();
        }
    }

    /// <summary>
    /// The same for work on other threads, such as a web request, which takes real time. It fails only once so many seconds
    /// have passed both in real time and in the run: a busy machine steps few frames in a real second, and what is awaited may
    /// also need the run's time, such as a request that the game makes again some seconds after one failed.
    /// </summary>
    public void UntilReal(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = 0;
        for (var watch = Stopwatch.StartNew(); !condition(); Frames(), frames++)
        {
            if (watch.Elapsed.TotalSeconds > seconds && frames * FrameTime > seconds)
            {
                Assert.Fail($"Still waiting after {seconds} s for {what}");
            }
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// The bytes that so many frames allocate. The least of three spells counts: what frames allocate shows in each, while the
    /// runtime's own work on this thread (compiling, a collection that another test caused) does not.
    /// </summary>
    public long AllocatedBy(int frames) => Enumerable.Range(0, 3).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    public void Tap(Vector2 point)
    {
        Input.QueuePress(point);
        Input.QueueRelease(point);
        Frames(2);
    }

    /// <summary>Taps on one spot that the system counts as one run of quick presses: a double click, a triple click.</summary>
    /// <param name="apart">The seconds from one tap to the next.</param>
    public void QuickTaps(Vector2 point, int count, float apart = 0)
    {
        for (int clicks = 1; clicks <= count; clicks++)
        {
            if (clicks > 1) Seconds(apart);
            Input.QueuePress(point, clicks);
            Input.QueueRelease(point);
            Frames(2);
        }
    }

    public void DoubleTap(Vector2 point, float apart = 0) => QuickTaps(point, 2, apart);

    /// <summary>Taps the middle of a UI element through the real routing, so whatever covers it gets the tap instead.</summary>
    public void Tap(Component element)
    {
        Assert.True(element.SceneObject.ActiveInHierarchy, $"{element} is not on the screen.");
        Tap(element.SceneObject.RectTransform.WorldRect.Center);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        Input.QueuePress(from);
        Frames();
        int steps = Math.Max(1, Maths.Round(seconds / FrameTime));
        for (int step = 1; step <= steps; step++)
        {
            Input.QueueMove(Vector2.Lerp(from, to, (float)step / steps));
            Frames();
        }
        Input.QueueRelease(to);
        Frames();
    }

    public void Back()
    {
        Input.QueueBack();
        Frames();
    }

    public virtual void Dispose()
    {
        Run.Dispose();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        if (Log.Errors.Count > 0) Assert.Fail($"The run logged errors:\n{string.Join('\n', Log.Errors.Distinct().Take(5))}");
    }
}
