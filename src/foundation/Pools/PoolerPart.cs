/*
 * Keeps one Pool per key and moves objects between its idle queue and its set of handed-out ones.
 * OnCreate registers the holder with Pooler and makes a pool from each definition; OnDestroy
 * unregisters it and drops the pools. Spawn takes the oldest living idle object, or builds one
 * from the template, and activates it under the caller's parent. Despawn reverses that, and
 * destroys the object when the queue is full. An idle object is inactive and has IsPooled set.
 */
namespace Fennoway.Utils;

/// <summary>Holds pools for as long as its object lives. Their idle objects are its children.</summary>
public sealed class PoolerPart(IEnumerable<PoolDefinition> definitions) : Component
{
    private const int AddedPoolLimit = 3;

    private readonly Dictionary<string, Pool> pools = [];

    /// <summary>
    /// OnCreate walks this list once; a definition added to it later gets a pool only through
    /// CreatePool.
    /// </summary>
    public List<PoolDefinition> PoolDefinitions { get; } = [.. definitions];

    public bool HasPoolKey(string key) => pools.ContainsKey(key);

    /// <returns>False when the key is empty or taken.</returns>
    public bool CreatePool(PoolDefinition definition)
    {
        var pool = new Pool(definition);
        // The key is claimed before anything is built, so a duplicate leaves the existing pool
        // alone and makes no objects.
        if (string.IsNullOrEmpty(pool.Key) || !pools.TryAdd(pool.Key, pool)) return false;
        if (definition.Resource is not null) return true;
        // Filling stops at the first object that cannot be built, so a broken template is not
        // retried InitialInstanceCount times.
        for (int i = 0; i < definition.InitialInstanceCount && CreatePoolableObject(pool) is { } item; i++) pool.Idle.Enqueue(item);
        return true;
    }

    /// <summary>Adds a small pool, keyed by the name of what the template builds.</summary>
    public bool AddToPool(Func<SceneObject?>? template)
    {
        if (template?.Invoke() is not { } sample)
        {
            Log.Warning("No object was given to add to the pool");
            return false;
        }
        bool poolable = sample.Get<IPoolable>() is not null;
        // The sample only shows whether the template yields an IPoolable. The pool builds its own
        // objects on demand, since InitialInstanceCount stays 0 here.
        sample.DestroyNow();
        if (!poolable)
        {
            Log.Warning("No IPoolable implementation found: " + sample.Name);
            return false;
        }
        PoolDefinitions.Add(new PoolDefinition(sample.Name, template) { MaxInstanceCount = AddedPoolLimit });
        CreatePool(PoolDefinitions[^1]);
        return true;
    }

    public T? Spawn<T>(Transform? parent, PoolTracker? tracker = null) where T : class, IPoolable =>
        Spawn<T>(typeof(T).ToString(), parent, tracker);

    public T? Spawn<T>(string key, Transform? parent, PoolTracker? tracker = null) where T : class, IPoolable
    {
        if (Find(key) is not { } pool) return null;
        // Oldest has already dropped dead objects from the front, so Dequeue takes the very object
        // that it found.
        if ((T?)(pool.Oldest() is null ? CreatePoolableObject(pool) : pool.Idle.Dequeue()) is not { } item) return null;

        item.IsPooled = false;
        pool.Spawned.Add(item);
        Transform transform = item.SceneObject.Transform;
        transform.SetParent(parent);
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        // The tracker learns of the item before it is activated, so it already knows the item when
        // activation runs other code.
        if (tracker is not null) item.SetTracker(tracker);
        item.SceneObject.Active = true;
        return item;
    }

    public T? Peek<T>() where T : class, IPoolable => Peek<T>(typeof(T).ToString());

    /// <summary>An idle object that stays where it is.</summary>
    public T? Peek<T>(string key) where T : class, IPoolable =>
        Find(key) is { } pool ? (T?)(pool.Oldest() ?? CreatePoolableObject(pool)) : null;

    public void Despawn(IPoolable? item)
    {
        if (item is not { IsPooled: false, PoolKey: { } key } || !pools.TryGetValue(key, out Pool? pool)) return;
        pool.Spawned.Remove(item);
        item.IsPooled = true;
        item.SceneObject.Active = false;
        item.SceneObject.Transform.SetParent(Transform);
        // With a limit of 10, the tenth idle object is still queued and an eleventh is destroyed.
        if (pool.Idle.Count < pool.Definition.MaxInstanceCount)
        {
            pool.Idle.Enqueue(item);
            return;
        }
        item.SceneObject.Destroy();
        // With a limit of 0 no returned object is kept, so once Spawned is empty, what the
        // template loaded can be freed.
        if (pool.Definition.MaxInstanceCount == 0 && pool.Spawned.Count == 0) pool.Definition.Unload?.Invoke();
    }

    /// <summary>A new idle object under the holder, or null after a warning.</summary>
    public IPoolable? CreatePoolableObject(Pool pool)
    {
        string? resource = pool.Definition.Resource;
        if (Build(pool) is not { } built)
        {
            Log.Warning(resource is null
                ? "Cannot instantiate object from pool: " + pool
                : "Cannot load poolable object from resources: " + resource);
            return null;
        }
        if (built.Get<IPoolable>() is not { } item)
        {
            Log.Warning("Object is not poolable object: " + (resource ?? pool.Key));
            built.DestroyNow();
            return null;
        }
        if (resource is not null) Log.Info("Loaded poolable object from resources: " + resource);
        built.Active = false;
        built.Transform.SetParent(Transform);
        (item.IsPooled, item.PoolKey) = (true, pool.Key);
        // The item is marked idle but not queued here: CreatePool enqueues it, while Spawn hands
        // it out directly.
        return item;
    }

    /// <summary>Destroys the pool with its idle objects. Those that are handed out stay, and are not taken back.</summary>
    public void DestroyPool(string key)
    {
        if (!pools.Remove(key, out Pool? pool)) return;
        foreach (IPoolable item in pool.Idle) item.SceneObject.Destroy();
    }

    public void Destroy()
    {
        Pooler.UnregisterPooler(this);
        pools.Clear();
    }

    protected override void OnCreate()
    {
        Pooler.RegisterPooler(this);
        foreach (PoolDefinition definition in PoolDefinitions) CreatePool(definition);
    }

    protected override void OnDestroy() => Destroy();

    /// <summary>
    /// A template that throws is logged and then treated like one that answers null, so the caller
    /// has one kind of failure to handle.
    /// </summary>
    private static SceneObject? Build(Pool pool)
    {
        try
        {
            return pool.Definition.Template();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    private Pool? Find(string key)
    {
        if (!pools.TryGetValue(key, out Pool? pool)) Log.Warning("Pooler does not contain " + key);
        return pool;
    }
}
