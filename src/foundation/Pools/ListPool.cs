namespace Fennoway.Utils;

/// <summary>Lends empty lists for the length of a call.</summary>
public static class ListPool<T>
{
    private sealed class State
    {
        public readonly ObjectPool<List<T>> Lists = new(null, static list => list.Clear());
    }

    public static List<T> Get() => RunLocal<State>.Value.Lists.Get();

    public static void Release(List<T>? list)
    {
        if (list is not null) RunLocal<State>.Value.Lists.Release(list);
    }
}
