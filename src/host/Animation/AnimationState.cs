namespace Kerf.Host;

/// <summary>How far one <see cref="Animation"/> is into one of its clips.</summary>
public sealed class AnimationState(AnimationClip clip)
{
    public AnimationClip Clip => clip;
    public float Time { get; set; }
    public float NormalizedTime { get => Maths.Progress(0, clip.Length, Time); set => Time = value * clip.Length; }
}
