namespace Kerf.Host;

/// <summary>
/// A change over time, running from the moment it is made and set up by chaining:
/// <c>transform.TweenScale(1, 0.3f).Eased(Ease.OutBack).After(0.2f).OnComplete(Done)</c>.
/// It reads its start value when its delay is over, eases out-quad and follows the time scale unless told otherwise.
/// </summary>
public abstract class Tween
{
    private sealed class Scheduler
    {
        public readonly List<Tween> Running = [];
    }

    private readonly float duration;
    private Ease ease = Ease.OutQuad;
    private float overshoot = Easing.DefaultOvershoot;
    private float delay, elapsed;
    private int loops = 1;
    private bool unscaled, started, paused;
    private object? target;
    private Action? onStart, onLoop, onComplete;

    private protected Tween(float duration)
    {
        this.duration = duration;
        Running.Add(this);
        Run.Current.Census.Tweens++;
    }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal float Length => delay + duration;

    private static List<Tween> Running => RunLocal<Scheduler>.Value.Running;

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) => Of(get, set, to, seconds, float.Lerp);
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) => Of(get, set, to, seconds, Vector2.Lerp);
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) => Of(get, set, to, seconds, Vector3.Lerp);
    public static Tween To(Func<Color> get, Action<Color> set, Color to, float seconds) => Of(get, set, to, seconds, Color.Lerp);

    public static Tween ToInt(Func<int> get, Action<int> set, int to, float seconds) =>
        Of(get, set, to, seconds, static (from, to, t) => (int)Math.Round(double.Lerp(from, to, t)));

    /// <param name="mix">The value for a start value, the end value and the eased progress.</param>
    public static Tween Of<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix) =>
        new ValueTween<T>(get, set, to, seconds, mix);

    /// <summary>A call after a while, on real time unless asked otherwise, so that it also comes while the game stands still.</summary>
    public static Tween Delay(float seconds, Action call, bool ignoreTimeScale = true) =>
        new TweenSequence([], seconds).Unscaled(ignoreTimeScale).OnComplete(call);

    /// <summary>A call every so many real seconds, until it is killed.</summary>
    public static Tween Every(float seconds, Action call) => new TweenSequence([], seconds).Unscaled().Looped().OnLoop(call);

    /// <summary>Plays tweens one after another. They pass into the sequence, which alone can be looped or killed.</summary>
    public static Tween Sequence(params Tween[] steps)
    {
        foreach (Tween step in steps) step.Kill();
        return new TweenSequence(steps, steps.Sum(step => step.Length)).Eased(Ease.Linear);
    }

    /// <summary>Kills every tween made for the target, without completing it.</summary>
    public static void KillAll(object? target)
    {
        if (target is null) return;
        foreach (Tween tween in Running)
        {
            if (ReferenceEquals(tween.target, target)) tween.Kill();
        }
    }

    public Tween Eased(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        (this.ease, this.overshoot) = (ease, overshoot);
        return this;
    }

    public Tween After(float seconds) => With(ref delay, seconds);
    public Tween Unscaled(bool ignoreTimeScale = true) => With(ref unscaled, ignoreTimeScale);

    /// <param name="count">How often it plays in all; negative for ever.</param>
    public Tween Looped(int count = -1) => With(ref loops, count);

    /// <summary>Tags it for <see cref="KillAll"/>. It also ends when an <see cref="IMortal"/> target is destroyed.</summary>
    public Tween For(object target) => With(ref this.target, target);

    public Tween OnStart(Action call) => With(ref onStart, call);

    /// <summary>Called at the end of every pass.</summary>
    public Tween OnLoop(Action call) => With(ref onLoop, call);

    public Tween OnComplete(Action call) => With(ref onComplete, call);

    public void Pause() => paused = true;

    /// <summary>Plays an active tween from its beginning.</summary>
    public void Restart()
    {
        (elapsed, paused) = (0, false);
        Rewind();
    }

    public void Kill()
    {
        if (!IsActive) return;
        IsActive = false;
        Run.Current.Census.Tweens--;
    }

    internal static void StepAll()
    {
        List<Tween> running = Running;
        float scaled = Clock.Delta, real = Clock.UnscaledDelta;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            Tween tween = running[i];
            if (tween.target is IMortal { IsAlive: false }) tween.Kill();
            float seconds = tween.unscaled ? real : scaled;
            if (!tween.IsActive || tween.paused || seconds <= 0) continue;
            try
            {
                tween.Step(seconds);
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Exception(error);
            }
        }
        running.RemoveAll(static tween => !tween.IsActive);
    }

    /// <summary>Shows the state at a time counted from before the delay.</summary>
    internal void Seek(float time)
    {
        if (time < delay) return;
        if (!started)
        {
            started = true;
            Begin();
            onStart?.Invoke();
        }
        Apply(ease.Apply(time >= Length ? 1 : (time - delay) / duration, overshoot));
    }

    private protected virtual void Begin() { }
    private protected virtual void Rewind() { }
    private protected abstract void Apply(float progress);

    private void Step(float seconds)
    {
        elapsed += seconds;
        Seek(elapsed);
        if (!IsActive || elapsed < Length) return;
        onLoop?.Invoke();
        if (!IsActive) return;
        if (loops < 0 || --loops > 0)
        {
            elapsed -= duration;
            Rewind();
            return;
        }
        Kill();
        onComplete?.Invoke();
    }

    private Tween With<T>(ref T field, T value)
    {
        field = value;
        return this;
    }

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix) : Tween(seconds)
    {
        private T from = default!;

        private protected override void Begin() => from = get();
        private protected override void Apply(float progress) => set(mix(from, to, progress));
    }

    private sealed class TweenSequence(Tween[] steps, float seconds) : Tween(seconds)
    {
        private int current;
        private float currentStart;

        private protected override void Rewind() => (current, currentStart) = (0, 0);

        private protected override void Apply(float progress)
        {
            for (; current < steps.Length; current++)
            {
                Tween step = steps[current];
                float time = progress < 1 ? progress * duration - currentStart : step.Length;
                step.Seek(time);
                if (time < step.Length) return;
                currentStart += step.Length;
                step.onComplete?.Invoke();
            }
        }
    }
}
