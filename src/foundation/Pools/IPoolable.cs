namespace Fennoway.Utils;

/// <summary>Told with true when it is attached to an object that was handed out, and with false when that is given back.</summary>
public delegate void PoolTracker(IPoolable item, bool track);

/// <summary>An object that comes from a pool and goes back to it. Its users never destroy its scene object.</summary>
public interface IPoolable
{
    string? PoolKey { get; set; }

    /// <summary>True from being given back until it is handed out again.</summary>
    bool IsPooled { get; set; }

    SceneObject SceneObject { get; }
    string Name { get; }

    /// <summary>Gives the object back.</summary>
    void Destroy();

    void Remove();

    void SetTracker(PoolTracker tracker);
}
