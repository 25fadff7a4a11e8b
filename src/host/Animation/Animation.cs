namespace Kerf.Host;

/// <summary>Plays one of its clips at a time on its object, in scaled time. The first clip is the default.</summary>
public sealed class Animation(params AnimationClip[] clips) : Component
{
    private readonly AnimationState[] states = Array.ConvertAll(clips, clip => new AnimationState(clip));
    private AnimationState? playing;

    public IReadOnlyList<AnimationState> States => states;
    public AnimationClip? Clip => clips.FirstOrDefault();
    public bool IsPlaying => playing is not null;

    /// <summary>Plays the named clip, or the default one, in place of any other.</summary>
    /// <returns>False when there is no such clip.</returns>
    public bool Play(string? name = null)
    {
        if (Array.Find(states, state => name is null || state.Clip.Name == name) is not { } next) return false;
        if (next != playing) Stop();
        playing = next;
        return true;
    }

    /// <summary>Also rewinds, but leaves the object as it is.</summary>
    public void Stop()
    {
        playing?.Time = 0;
        playing = null;
    }

    public void Rewind()
    {
        foreach (AnimationState state in states) state.Time = 0;
    }

    /// <summary>Shows the playing clip at its current time.</summary>
    public void Sample() => playing?.Clip.Pose(SceneObject, playing.Time);

    protected internal override void Tick()
    {
        if (playing is not { Clip: var clip } state) return;
        state.Time += Clock.Delta;
        bool loops = clip is { WrapMode: WrapMode.Loop, Length: > 0 };
        state.Time = loops ? state.Time % clip.Length : Math.Min(state.Time, clip.Length);
        Sample();
        if (!loops && state.Time == clip.Length) Stop();
    }

    protected internal override void OnDisable() => Stop();
}
