namespace Kerf.Host;

/// <summary>The run's root objects and live components, and the passes of a frame over them.</summary>
internal sealed class Stage
{
    // In the order they became live. A leaver leaves a gap, so that a pass can go on while steps enable and disable.
    private readonly List<Component?> live = [];
    private readonly List<(SceneObject Object, double Time)> doomed = [];
    private bool hasGaps;

    public static Stage Current => RunLocal<Stage>.Value;

    public List<Transform> Roots { get; } = [];

    public void Enter(Component component)
    {
        component.StageSlot = live.Count;
        live.Add(component);
    }

    public void Leave(Component component)
    {
        live[component.StageSlot] = null;
        hasGaps = true;
    }

    public void Launch(bool playing)
    {
        CloseGaps();
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is not { Launched: false } component || !(playing || component.SceneObject.IsOverlay)) continue;
            component.Launched = true;
            Guard.Invoke(component, static self => self.Launch());
        }
    }

    public void Tick(bool playing) => Step(playing, static component => component.Tick());

    public void LateTick(bool playing)
    {
        // What came alive during this frame is about to be drawn, so it gets its first step now.
        Launch(playing);
        Step(playing, static component => component.LateTick());
    }

    public void AnnounceBackground(bool background)
    {
        foreach (Component? component in live.ToArray())
        {
            if (component is not { IsLive: true }) continue;
            Guard.Invoke(() => component.OnApplicationFocus(!background));
            Guard.Invoke(() => component.OnApplicationPause(background));
        }
    }

    public void Doom(SceneObject sceneObject, float delay) => doomed.Add((sceneObject, Clock.Time + delay));

    public void DestroyDoomed()
    {
        for (int i = 0; i < doomed.Count; i++)
        {
            (SceneObject sceneObject, double time) = doomed[i];
            if (time > Clock.Time && sceneObject.IsAlive) continue;
            doomed.RemoveAt(i--);
            sceneObject.DestroyNow();
        }
    }

    /// <summary>Oldest first: the application's own object tears the rest down while that is still whole.</summary>
    public void DestroyAll()
    {
        while (Roots.Count > 0) Roots[0].SceneObject.DestroyNow();
    }

    private void Step(bool playing, Action<Component> step)
    {
        // One that is enabled again during the pass is appended, and waits for the next.
        for (int i = 0, count = live.Count; i < count; i++)
        {
            if (live[i] is { Launched: true } component && (playing || component.SceneObject.IsOverlay)) Guard.Invoke(component, step);
        }
    }

    private void CloseGaps()
    {
        if (!hasGaps) return;
        hasGaps = false;
        live.RemoveAll(static component => component is null);
        for (int i = 0; i < live.Count; i++) live[i]?.StageSlot = i;
    }
}
