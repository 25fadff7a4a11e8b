/*
 * Spares callers repeated readiness questions in two ways, both resting on IsVideoReady. The lazy
 * query keeps the last answer for each placement with the time it was given. A subscription runs
 * on GameTimer and calls back only when the answer differs from the one before.
 */
namespace Tolk;

// Readiness for those who would otherwise ask the SDK in every frame.
public static partial class AD
{
    private const float INTERVAL_LAZY_READY = 5;
    private const float SubscribeInterval = 1;

    private sealed class ReadinessState
    {
        public readonly Dictionary<string, LazyReadyState> lazyReadyStates = [];
        public readonly List<SubscribeInfo> subscribes = [];
    }

    private static ReadinessState Readiness => RunLocal<ReadinessState>.Value;

    /// <summary>Asks the SDK at most every five seconds.</summary>
    public static bool IsVideoReady_Lazy(string adName, bool isForUI = false)
    {
        // Asked at 10.0, the SDK is asked again from 15.0 on; at 14.9 the kept answer is returned.
        // A kept answer skips IsVideoReady, so isForUI has no effect then.
        if (!Readiness.lazyReadyStates.TryGetValue(adName, out LazyReadyState state)
            || Clock.RealTime - state.lastTime >= INTERVAL_LAZY_READY)
        {
            Readiness.lazyReadyStates[adName] = state = new LazyReadyState(Clock.RealTime, IsVideoReady(adName, isForUI));
        }
        return state.isReady;
    }

    public static void ResetVideoReady_Lazy(string adName) => Readiness.lazyReadyStates.Remove(adName);

    /// <summary>Checks after the delay, and with loop every second from then on. Reports the first answer and each change.</summary>
    /// <param name="interval">Not used.</param>
    public static void SubscribeVideoReady(
        string adName, bool loop, float interval, float delay, bool ignoreTimeScale, Action<bool> callback)
    {
        var subscription = new SubscribeInfo(adName, loop, ignoreTimeScale, callback);
        Readiness.subscribes.Add(subscription);
        subscription.CheckAfter(delay);
    }

    public static void UnsubscribeVideoReady(string adName, Action<bool> callback)
    {
        // FindAll returns a new list, so Cancel can remove from subscribes during the loop.
        foreach (SubscribeInfo subscription in Readiness.subscribes.FindAll(other => other.Is(adName, callback))) subscription.Cancel();
    }

    private readonly record struct LazyReadyState(double lastTime, bool isReady);

    private sealed class SubscribeInfo(string adName, bool loop, bool ignoreTimeScale, Action<bool> callback)
    {
        /// <summary>
        /// Null until the first check, so a first answer of false also counts as a change and is
        /// reported.
        /// </summary>
        private bool? wasReady;

        public bool Is(string name, Action<bool> action) => name == adName && action == callback;

        public void CheckAfter(float seconds)
        {
            if (GameTimer.inst.AddTimer(seconds, 1, ignoreTimeScale, Check) is null) Check();
        }

        public void Cancel()
        {
            Readiness.subscribes.Remove(this);
            // This delegate equals the one given to AddTimer, because it has the same target and
            // method.
            GameTimer.inst.RemoveTimer(Check);
        }

        private void Check()
        {
            // Settled before the callback runs, so a callback that unsubscribes also removes the
            // timer just set for the next check.
            if (loop) CheckAfter(SubscribeInterval);
            else Cancel();
            bool ready = IsVideoReady(adName, isForUI: true);
            if (ready == wasReady) return;
            wasReady = ready;
            callback(ready);
        }
    }
}
