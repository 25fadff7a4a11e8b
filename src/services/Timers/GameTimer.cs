namespace Tolk;

/// <summary>Calls back after seconds or frames, or when a condition first holds. A negative number of loops means for ever.</summary>
public sealed partial class GameTimer : SingletonComponent<GameTimer>
{
    private readonly List<TimerInfo> secondsTimers = [], frameTimers = [], waits = [];
    private readonly List<TimerInfo> stepping = [];

    /// <summary>Raised every frame with the scaled and the real frame time.</summary>
    public event Action<float, float>? OnMonoUpdate;

    /// <returns>Null without a positive time and an action.</returns>
    public SecondsTimerInfo? AddTimer(float seconds, int loops, bool unscale, Action? action) =>
        seconds > 0 && action is not null ? Add(secondsTimers, new SecondsTimerInfo(seconds, loops, unscale, action)) : null;

    public SecondsTimerInfo? AddTimer(float seconds, Action? action) => AddTimer(seconds, 1, action);
    public SecondsTimerInfo? AddTimer(float seconds, int loops, Action? action) => AddTimer(seconds, loops, unscale: false, action);
    public SecondsTimerInfo? AddUnscaleTimer(float seconds, Action? action) => AddUnscaleTimer(seconds, 1, action);
    public SecondsTimerInfo? AddUnscaleTimer(float seconds, int loops, Action? action) => AddTimer(seconds, loops, unscale: true, action);

    /// <returns>Null without a positive number of frames and an action.</returns>
    public FrameTimerInfo? AddFrameTimer(int frames, int loops, Action? action) =>
        frames > 0 && action is not null ? Add(frameTimers, new FrameTimerInfo(frames, loops, action)) : null;

    public FrameTimerInfo? AddFrameTimer(Action? action) => AddFrameTimer(1, action);
    public FrameTimerInfo? AddFrameTimer(int frames, Action? action) => AddFrameTimer(frames, 1, action);

    public WaitConditionInfo WaitUtil(Func<bool> condition, Action? action) => Add(waits, new WaitConditionInfo(condition, action));

    public void RemoveTimer(SecondsTimerInfo? timer) => secondsTimers.RemoveAll(other => other == timer);
    public void RemoveTimer(Action action) => secondsTimers.RemoveAll(timer => timer.action == action);
    public void RemoveFrameTimer(FrameTimerInfo? timer) => frameTimers.RemoveAll(other => other == timer);
    public void RemoveFrameTimer(Action action) => frameTimers.RemoveAll(timer => timer.action == action);
    public void RemoveWaitUtil(WaitConditionInfo? wait) => waits.RemoveAll(other => other == wait);
    public void RemoveWaitUtil(Action action) => waits.RemoveAll(wait => wait.action == action);

    protected override void Tick()
    {
        Step(secondsTimers);
        Step(frameTimers);
        Step(waits);
        OnMonoUpdate?.Invoke(Clock.Delta, Clock.UnscaledDelta);
    }

    private static T Add<T>(List<TimerInfo> timers, T timer) where T : TimerInfo
    {
        timers.Add(timer);
        return timer;
    }

    // Newest first, over a copy: an action may add and remove any timer.
    private void Step(List<TimerInfo> timers)
    {
        stepping.Clear();
        stepping.AddRange(timers);
        for (int i = stepping.Count - 1; i >= 0; i--)
        {
            if (!stepping[i].IsOver && timers.Contains(stepping[i])) Guard.Invoke(stepping[i], static timer => timer.Step());
        }
        timers.RemoveAll(static timer => timer.IsOver);
    }
}
