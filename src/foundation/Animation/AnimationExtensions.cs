namespace Fennoway.Utils;

/// <summary>Lookups in an animation, which answer null when nothing matches, and routines that play it.</summary>
public static class AnimationExtensions
{
    public static AnimationState? GetState(this Animation animation, int index) => animation.States.ElementAtOrDefault(index);

    public static AnimationState? GetDefaultAnimationState(this Animation animation) => animation.GetState(0);

    public static AnimationEvent? GetEvent(this AnimationClip clip, string eventName, int eventValue) =>
        clip.Named(eventName).FirstOrDefault(found => found.IntParameter == eventValue);

    /// <returns>−1 when there is no such event.</returns>
    public static float GetEventTime(this AnimationClip clip, string eventName, int eventValue) =>
        clip.GetEvent(eventName, eventValue)?.Time ?? -1;

    public static AnimationEvent? GetFirstEvent(this AnimationClip clip, string eventName) => clip.Named(eventName).FirstOrDefault();

    public static AnimationEvent? GetEventBetween(this AnimationClip clip, string eventName, float startTime, float endTime) =>
        clip.Named(eventName).FirstOrDefault(found => startTime <= found.Time && found.Time <= endTime);

    /// <summary>Stops it on the default clip's first frame.</summary>
    public static void Reset(this Animation animation)
    {
        animation.Rewind();
        animation.Play();
        animation.Sample();
        animation.Stop();
    }

    /// <summary>Lasts at least one frame.</summary>
    public static IEnumerator<Wait> WhilePlaying(this Animation animation)
    {
        do yield return Wait.Frame;
        while (animation.IsPlaying);
    }

    /// <summary>Plays the default clip once.</summary>
    /// <param name="speed">Has no effect.</param>
    public static IEnumerator<Wait> PlayAndWait(this Animation animation, float speed = 1)
    {
        animation.Clip?.WrapMode = WrapMode.Once;
        animation.Play();
        while (animation.IsPlaying) yield return Wait.Frame;
    }

    /// <param name="waitOnFirstFrame">Shows the clip's first frame during the wait.</param>
    public static IEnumerator<Wait> PlayDelayed(this Animation animation, float delay, bool waitOnFirstFrame)
    {
        if (waitOnFirstFrame) animation.Reset();
        animation.Stop();
        yield return Wait.Seconds(delay);
        animation.Play();
    }

    public static IEnumerator<Wait> PlayDelayed(this Animation animation, string clipName, float delay)
    {
        yield return Wait.Seconds(delay);
        animation.Play(clipName);
    }

    private static IEnumerable<AnimationEvent> Named(this AnimationClip clip, string name) =>
        clip.Events.Where(found => found.FunctionName == name);
}
