/*
 * Holds the timers' own state and decides when each is due. GameTimer calls Step on a timer once a
 * frame; Step asks the subclass through Advance, counts the firing and runs the action. GameTimer
 * then drops what IsOver reports.
 */
namespace Tolk;

public sealed partial class GameTimer
{
    public abstract class TimerInfo(int loopCount, Action? callback)
    {
        /// <summary>The firings that remain; negative for ever.</summary>
        public int loops { get; private set; } = loopCount;

        public Action? action => callback;
        public SceneObject? boundObject { get; private set; }
        public bool isBinded => boundObject is not null;

        internal bool IsOver => loops == 0 || boundObject is { IsAlive: false };

        /// <summary>The timer is dropped when that object is destroyed.</summary>
        public void Bind(SceneObject sceneObject) => boundObject = sceneObject;

        internal void Step()
        {
            if (!Advance()) return;
            // Counted before the action runs, so the action already sees the new number and
            // isDone. A negative count is left alone and so never reaches 0.
            if (loops > 0) loops--;
            action?.Invoke();
        }

        /// <returns>True when it is due in this frame.</returns>
        private protected abstract bool Advance();
    }

    public sealed class SecondsTimerInfo(float seconds, int loops, bool unscale, Action action) : TimerInfo(loops, action)
    {
        public float secondsPassed { get; private set; }

        private protected override bool Advance()
        {
            secondsPassed += unscale ? Clock.UnscaledDelta : Clock.Delta;
            if (secondsPassed < seconds) return false;
            // The excess is dropped: with 1 second and frames of 0.4, it fires at 1.2 and next at
            // 2.4.
            secondsPassed = 0;
            return true;
        }
    }

    public sealed class FrameTimerInfo(int frames, int loops, Action action) : TimerInfo(loops, action)
    {
        public int framesPassed { get; private set; }

        /// <summary>
        /// With 3 frames the counter goes 1, 2, 0 and fires on the third. Zero frames would throw
        /// here, so AddFrameTimer refuses them.
        /// </summary>
        private protected override bool Advance() => (framesPassed = (framesPassed + 1) % frames) == 0;
    }

    public sealed class WaitConditionInfo(Func<bool> condition, Action? action) : TimerInfo(1, action)
    {
        public bool isDone => loops == 0;

        private protected override bool Advance() => condition();
    }
}
