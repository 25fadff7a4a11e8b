using SDL;

namespace Kerf.Desktop;

/// <summary>Measures the frames, and holds them to their rate where vertical sync does not.</summary>
public sealed class Pacer(Func<double> steady, Func<double> wakeful)
{
    private const float DefaultRate = 60, UnfocusedRate = 20;

    // A driver may promise vertical sync and not keep it. A limit just over the display's rate catches that and never fights a real one.
    private const float SyncHeadroom = 1.03f;

    // The wakeful clock may be coarse: less than this ahead of the steady one is its grain, not sleep.
    private const double LeastSleep = 1;

    private double frameStart = double.NaN, wakefulStart, due;

    public Pacer() : this(() => MachineClock.Steady, () => MachineClock.Wakeful) { }

    /// <returns>The seconds since the previous frame started, time that the machine slept included.</returns>
    public float StartFrame()
    {
        double now = steady(), awake = wakeful();
        double seconds = 0;
        if (!double.IsNaN(frameStart))
        {
            // What the steady clock missed while the machine slept is real time all the same: daily rewards count it.
            seconds = now - frameStart;
            double slept = awake - wakefulStart - seconds;
            if (slept > LeastSleep) seconds += slept;
        }
        (frameStart, wakefulStart) = (now, awake);
        return (float)seconds;
    }

    /// <param name="syncedRate">The rate of vertical sync; 0 without it.</param>
    public void Wait(float syncedRate)
    {
        float rate = !App.Focused ? UnfocusedRate
            : syncedRate > 0 ? syncedRate * SyncHeadroom
            : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : DefaultRate;

        // Counting from when the frame was due keeps the rate exact; a late frame is not made up for.
        double now = steady();
        due = Math.Max(due + 1 / rate, now);
        if (due > now) SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));
    }
}
