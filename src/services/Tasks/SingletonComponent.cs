namespace Tolk;

/// <summary>A component of which a run has one, made on first use and kept across scenes. A second one destroys its own object.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private sealed class State
    {
        public T? _inst;
    }

    public static T inst => S._inst ?? new SceneObject(typeof(T).FullName ?? typeof(T).Name).Add<T>();

    protected bool IsInstance => S._inst == this;

    private static State S => RunLocal<State>.Value;

    protected override void OnCreate()
    {
        S._inst ??= (T)this;
        if (IsInstance) SceneObject.KeepAcrossScenes = true;
        else SceneObject.DestroyNow();
    }

    protected override void OnDestroy()
    {
        if (IsInstance) S._inst = null;
    }
}
