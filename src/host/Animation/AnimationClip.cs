namespace Kerf.Host;

public enum WrapMode { Once, Loop }

/// <summary>A named moment of a clip.</summary>
public sealed record AnimationEvent(string FunctionName, float Time, int IntParameter = 0);

/// <summary>An animation as a function of time, usually made of <see cref="Curve"/>s.</summary>
/// <param name="pose">Puts the object as it is so many seconds into the clip.</param>
public sealed class AnimationClip(string name, float length, Action<SceneObject, float> pose)
{
    public string Name => name;
    public float Length => length;
    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];

    internal void Pose(SceneObject target, float time) => pose(target, time);
}
