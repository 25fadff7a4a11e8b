/*
 * Routes pool requests by key to the registered PoolerPart holders, which keep the objects. The
 * holders sit in one list that is searched in order of registration, so the first living holder
 * with the key serves both spawning and giving back. A pooled object's Destroy ends in GiveBack,
 * which tells its tracker and then calls Despawn to return it to a holder. The DestroyPoolable and
 * RemovePoolable helpers start that path for collections or a single reference.
 */
namespace Fennoway.Utils;

/// <summary>Hands out objects by key from the first holder that has it.</summary>
public static partial class Pooler
{
    private sealed class State
    {
        /// <summary>
        /// Null until the first holder registers; after the last one leaves, the list is empty, not
        /// null.
        /// </summary>
        public List<PoolerPart>? Poolers;
    }

    private static List<PoolerPart>? Poolers => RunLocal<State>.Value.Poolers;

    public static void RegisterPooler(PoolerPart holder)
    {
        List<PoolerPart> poolers = RunLocal<State>.Value.Poolers ??= [];
        if (poolers.Contains(holder)) Log.Warning("#Pooler# Cannot register pooler to poolermanager. It is already registered");
        else poolers.Add(holder);
    }

    public static void UnregisterPooler(PoolerPart holder) => Poolers?.Remove(holder);

    public static bool Contains<T>() => Contains(typeof(T).Name);

    public static bool Contains(string? key) => HolderOf(key) is not null;

    public static T? Spawn<T>(Transform? parent, PoolTracker? tracker = null) where T : class, IPoolable =>
        Spawn<T>(typeof(T).Name, parent, tracker);

    /// <summary>An active object at the parent's origin, or null after a warning.</summary>
    public static T? Spawn<T>(string? key, Transform? parent, PoolTracker? tracker = null) where T : class, IPoolable
    {
        // Without a key, or before any holder has registered, the answer is null with no warning;
        // an unknown key does warn.
        if (string.IsNullOrEmpty(key) || Poolers is null) return null;
        if (HolderOf(key) is { } holder) return holder.Spawn<T>(key, parent, tracker);
        Log.Warning("#Pooler# Pooler does not contain " + key);
        return null;
    }

    public static T? Peek<T>() where T : class, IPoolable => Peek<T>(typeof(T).Name);

    public static T? Peek<T>(string key) where T : class, IPoolable => HolderOf(key)?.Peek<T>(key);

    /// <summary>The last step of <see cref="IPoolable.Destroy"/>, which is what users call.</summary>
    public static void Despawn(IPoolable? item)
    {
        // IsPooled keeps an object from being queued twice, which would hand it to two users.
        if (item is null || item.IsPooled) Log.Warning("#Pooler# Item already despawned " + item);
        else if (string.IsNullOrEmpty(item.PoolKey)) Log.Warning("#Pooler# KeyPool is null or empty: " + item);
        else HolderOf(item.PoolKey)?.Despawn(item);
    }

    public static void DestroyPoolable<T>(List<T>? items) where T : class?, IPoolable?
    {
        if (items is null) return;
        for (int i = 0; i < items.Count; i++) items[i]?.Destroy();
        items.Clear();
    }

    public static void DestroyPoolable<T>(ref List<T>? items) where T : class?, IPoolable?
    {
        DestroyPoolable(items);
        items = null;
    }

    public static void DestroyPoolable<T>(HashSet<T>? items) where T : class, IPoolable
    {
        // AsEnumerable selects the copying overload below; passing the set itself would call this
        // method again without end.
        DestroyPoolable(items?.AsEnumerable());
        items?.Clear();
    }

    public static void DestroyPoolable<T>(IEnumerable<T>? items) where T : class, IPoolable
    {
        // A copy, because a tracker may take each item out of this very collection.
        foreach (T item in items?.ToArray() ?? []) item.Destroy();
    }

    public static void DestroyPoolable<T>(ref T? item) where T : class, IPoolable
    {
        item?.Destroy();
        item = null;
    }

    public static void RemovePoolable<T>(List<T>? items) where T : class?, IPoolable?
    {
        if (items is null) return;
        for (int i = 0; i < items.Count; i++) items[i]?.Remove();
        items.Clear();
    }

    public static void RemovePoolable<T>(ref T? item) where T : class, IPoolable
    {
        item?.Remove();
        item = null;
    }

    internal static void GiveBack(IPoolable item, ref PoolTracker? tracker)
    {
        // The tracker hears first, while the item still counts as handed out. It is then
        // forgotten, so that a later spawn without a tracker does not report to this one.
        tracker?.Invoke(item, false);
        tracker = null;
        Despawn(item);
    }

    private static PoolerPart? HolderOf(string? key)
    {
        if (string.IsNullOrEmpty(key) || Poolers is not { } poolers) return null;
        foreach (PoolerPart holder in poolers)
        {
            // A destroyed holder is passed over even while it is still listed.
            if (holder.IsAlive && holder.HasPoolKey(key)) return holder;
        }
        return null;
    }
}
