namespace Kerf.Host;

/// <summary>
/// A behaviour on a scene object. Its steps come in this order: <see cref="OnCreate"/> when the object is first active,
/// <see cref="OnEnable"/>, <see cref="Launch"/> before its first frame, <see cref="Tick"/> and <see cref="LateTick"/> every
/// frame, <see cref="OnDisable"/>, and <see cref="OnDestroy"/> if it was ever created.
/// </summary>
public abstract class Component : IMortal
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool created;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");
    public Transform Transform => SceneObject.Transform;

    /// <summary>False once its object has been destroyed.</summary>
    public bool IsAlive => owner is { IsAlive: true };

    /// <summary>Enabled, and on an active object: it gets its per-frame steps.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (owner is not null) Refresh();
        }
    }

    internal int StageSlot { get; set; }
    internal bool Launched { get; set; }
    internal bool HasRoutines { get; set; }

    /// <summary>Runs the routine's first step now. It ends with the object, or when that is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines()
    {
        if (HasRoutines) Routine.StopAll(this);
    }

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Launch() { }
    protected internal virtual void Tick() { }
    protected internal virtual void LateTick() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The size of the object's rectangle changed.</summary>
    protected internal virtual void OnRectChanged() { }

    internal void Attach(SceneObject sceneObject)
    {
        if (owner is not null) throw new InvalidOperationException($"{this} is already on an object.");
        owner = sceneObject;
    }

    /// <summary>Brings the life cycle in line with the object. Each step may change the object, so the state is read anew.</summary>
    internal void Refresh()
    {
        if (!created && SceneObject.ActiveInHierarchy)
        {
            created = true;
            Guard.Invoke(this, static self => self.OnCreate());
        }
        if (!SceneObject.ActiveInHierarchy) StopAllRoutines();

        bool live = enabled && SceneObject.ActiveInHierarchy;
        if (live == IsLive) return;
        IsLive = live;
        if (live)
        {
            Stage.Current.Enter(this);
            Guard.Invoke(this, static self => self.OnEnable());
        }
        else
        {
            Stage.Current.Leave(this);
            Guard.Invoke(this, static self => self.OnDisable());
        }
    }

    internal void End()
    {
        if (created) Guard.Invoke(this, static self => self.OnDestroy());
        StopAllRoutines();
    }
}
