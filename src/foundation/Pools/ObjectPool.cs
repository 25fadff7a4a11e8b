namespace Fennoway.Utils;

/// <summary>Recycles plain objects, the most recently released first.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> stack = new();

    public int countAll { get; private set; }
    public int countInactive => stack.Count;
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!stack.TryPop(out T? element))
        {
            element = new T();
            countAll++;
        }
        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (stack.TryPeek(out T? top) && ReferenceEquals(top, element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
        }
        actionOnRelease?.Invoke(element);
        stack.Push(element);
    }
}
