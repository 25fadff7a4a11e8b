namespace Fennoway.Utils;

public static partial class Pooler
{
    /// <summary>A set of objects that are given back together.</summary>
    public sealed class PoolableCache
    {
        private readonly HashSet<IPoolable> items = [];

        public void AddPoolable(IPoolable item) => items.Add(item);

        public void RemovePoolable(IPoolable item) => items.Remove(item);

        public void Destroy() => DestroyPoolable(items);
    }
}
