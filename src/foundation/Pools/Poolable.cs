namespace Fennoway.Utils;

/// <summary>The base of pooled world objects. An override of <see cref="Destroy"/> resets its own state, then calls the base.</summary>
public class Poolable : Component, IPoolable
{
    private PoolTracker? tracker;

    public string? PoolKey { get; set; }
    public bool IsPooled { get; set; }
    public string Name => SceneObject.Name;

    public void SetTracker(PoolTracker tracker) => (this.tracker = tracker)(this, true);

    public virtual void Remove() => Destroy();

    public virtual void Destroy() => Pooler.GiveBack(this, ref tracker);

    public virtual void Log(string msg) => Kerf.Host.Log.Info($"#{GetType().Name}# {msg}");

    public virtual void LogWarning(string msg) => Kerf.Host.Log.Warning($"#{GetType().Name}# {msg}");
}
