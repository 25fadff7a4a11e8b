using System.Diagnostics;
using SDL;

namespace Kerf.Desktop;

/// <summary>Measures the frames, and holds them to their rate where vertical sync does not.</summary>
internal sealed class Pacer
{
    private const float DefaultRate = 60, UnfocusedRate = 20;

    // A driver may promise vertical sync and not keep it. A limit just over the display's rate catches that and never fights a real one.
    private const float SyncHeadroom = 1.03f;

    private readonly Stopwatch watch = new();
    private double frameStart, due;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <returns>The seconds since the previous frame started.</returns>
    public float StartFrame()
    {
        watch.Start();
        double previous = frameStart;
        frameStart = Now;
        return (float)(frameStart - previous);
    }

    /// <param name="syncedRate">The rate of vertical sync; 0 without it.</param>
    public void Wait(float syncedRate)
    {
        float rate = !App.Focused ? UnfocusedRate
            : syncedRate > 0 ? syncedRate * SyncHeadroom
            : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : DefaultRate;

        // Counting from when the frame was due keeps the rate exact; a late frame is not made up for.
        double now = Now;
        due = Math.Max(due + 1 / rate, now);
        if (due > now) SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));
    }
}
