namespace Ostra.Extend;

/// <summary>A plain object of which a run has one.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private sealed class State
    {
        public T? mInstance;
    }

    /// <summary>Made on first access; if that fails, the next access tries again. A run has one thread, so there is no lock.</summary>
    public static T Instance => RunLocal<State>.Value.mInstance ??= Create();

    public virtual void Dispose() => RunLocal<State>.Value.mInstance = null;

    protected virtual void OnSingletonInit() { }

    private static T Create()
    {
        var created = new T();
        created.OnSingletonInit();
        return created;
    }
}
