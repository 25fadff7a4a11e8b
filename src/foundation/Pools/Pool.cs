namespace Fennoway.Utils;

/// <summary>The objects of one template: the idle ones, oldest first, and those that are handed out.</summary>
public sealed class Pool(PoolDefinition definition)
{
    public PoolDefinition Definition => definition;
    public string Key => definition.Name;

    internal Queue<IPoolable> Idle { get; } = new(definition.InitialInstanceCount);
    internal HashSet<IPoolable> Spawned { get; } = [];

    public override string ToString() => Key;

    /// <summary>The oldest idle object. One that was given back while its parent was being destroyed is dead, and is dropped.</summary>
    internal IPoolable? Oldest()
    {
        while (Idle.TryPeek(out IPoolable? item))
        {
            if (item.SceneObject.IsAlive) return item;
            Idle.Dequeue();
        }
        return null;
    }
}
