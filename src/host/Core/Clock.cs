namespace Kerf.Host;

/// <summary>The run's time. Nothing above the host reads another clock.</summary>
public static class Clock
{
    // A longer frame counts as this long, so that a stall does not make the game jump.
    private const float LongestFrame = 0.1f;

    private sealed class State
    {
        public float TimeScale = 1, Delta, UnscaledDelta;
        public double Time, RealTime;
        public long Frame;

        // When the frame began on the run's steady clock, which goes on within a frame.
        public long FrameStarted = Run.Current.Options.WallClock.GetTimestamp();
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>1 is normal speed and 0 stands still. A change takes effect with the next frame.</summary>
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }

    public static float Delta => S.Delta;
    public static float UnscaledDelta => S.UnscaledDelta;

    /// <summary>Scaled seconds played since the start.</summary>
    public static double Time => S.Time;

    /// <summary>Real seconds since the start, time in the background included.</summary>
    public static double RealTime => S.RealTime;

    /// <summary>
    /// The <see cref="RealTime"/> of a moment read on the run's steady clock (<see cref="TimeProvider.GetTimestamp"/>), on any
    /// thread: a moment within a frame that stalls counts from the frame's start. One before a sleep comes out late by it.
    /// </summary>
    public static double RealTimeAt(long timestamp) =>
        S.RealTime + Run.Current.Options.WallClock.GetElapsedTime(S.FrameStarted, timestamp).TotalSeconds;

    public static long Frame => S.Frame;
    public static DateTime Now => Run.Current.Options.WallClock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Run.Current.Options.WallClock.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        State state = S;
        state.Frame++;
        state.RealTime += seconds;
        state.FrameStarted = Run.Current.Options.WallClock.GetTimestamp();
        state.UnscaledDelta = Math.Min(seconds, LongestFrame);
        state.Delta = state.UnscaledDelta * state.TimeScale;
        if (!App.InBackground) state.Time += state.Delta;
    }
}
