namespace Kerf.Host;

/// <summary>One clip being played. The host decides how long it lasts, so that a run sounds the same with no device.</summary>
public sealed class Voice
{
    internal Voice(AudioSource source, AudioClip clip, bool loop) => (Source, Clip, Loop) = (source, clip, loop);

    public AudioClip Clip { get; }
    public bool Loop { get; }
    public float Gain => Source.Mute ? 0 : Maths.Clamp01(Source.Volume);
    public float Pitch => Source.Pitch;

    /// <summary>Cut off before its end.</summary>
    public bool Stopped { get; internal set; }

    internal AudioSource Source { get; }
    internal float Played { get; set; }
    internal bool IsOver => Stopped || (!Loop && Played >= Clip.Seconds);
}
