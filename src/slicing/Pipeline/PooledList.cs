using System.Buffers;
using System.Runtime.CompilerServices;

namespace Kerf.Slicing;

/// <summary>A list on a rented array, which disposing hands back. Growing invalidates its spans.</summary>
public sealed class PooledList<T>(int capacity = 0) : IDisposable where T : unmanaged
{
    private const int LeastCapacity = 64;

    private T[] items = ArrayPool<T>.Shared.Rent(capacity);

    public int Count { get; private set; }
    public Span<T> Span => items.AsSpan(0, Count);
    public ReadOnlyMemory<T> Memory => items.AsMemory(0, Count);

    public ref T this[int index] => ref items[index];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item)
    {
        if (Count == items.Length) Grow(Count + 1);
        items[Count++] = item;
    }

    public void AddRange(params ReadOnlySpan<T> range) => range.CopyTo(Extend(range.Length));

    /// <summary>Appends slots for the caller to fill: they hold whatever the array held before.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<T> Extend(int count)
    {
        if (Count + count > items.Length) Grow(Count + count);
        Count += count;
        return items.AsSpan(Count - count, count);
    }

    /// <summary>Takes items out at an index and returns the slots that take their place.</summary>
    public Span<T> Splice(int index, int removed, int inserted)
    {
        if (inserted != removed)
        {
            int tail = Count - index - removed;
            Extend(Math.Max(0, inserted - removed));
            items.AsSpan(index + removed, tail).CopyTo(items.AsSpan(index + inserted));
            Count = index + inserted + tail;
        }
        return items.AsSpan(index, inserted);
    }

    public T Pop() => items[--Count];

    public void Truncate(int count) => Count = count;

    public void Clear() => Count = 0;

    public void Dispose()
    {
        ArrayPool<T>.Shared.Return(items);
        items = [];
        Count = 0;
    }

    private void Grow(int needed)
    {
        T[] larger = ArrayPool<T>.Shared.Rent(Math.Max(needed, Math.Max(LeastCapacity, 2 * items.Length)));
        Span.CopyTo(larger);
        ArrayPool<T>.Shared.Return(items);
        items = larger;
    }
}
