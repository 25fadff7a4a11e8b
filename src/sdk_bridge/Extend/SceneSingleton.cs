namespace Ostra.Extend;

/// <summary>A manager of the SDK. Its object is named after its class, because the SDK sends its answers to that name.</summary>
/// <typeparam name="T">The manager itself.</typeparam>
/// <typeparam name="B">The platform base class that carries out its operations.</typeparam>
public abstract class SceneSingleton<T, B> : Component where T : SceneSingleton<T, B>, new() where B : PlatformBase
{
    private sealed class State
    {
        public T? mInstance;
        public bool applicationIsQuitting;
    }

    private B? platform;

    /// <summary>Made on first access, and null for good once it has been destroyed.</summary>
    public static T? Instance => S.applicationIsQuitting ? null : S.mInstance ??= FindOrCreate();

    public string mTag { get; } = typeof(T).Name.Replace("Manager", "");

    protected B mInterface => platform ?? init();

    private static State S => RunLocal<State>.Value;

    protected override void OnDestroy()
    {
        Log.Info($"{typeof(T).Name} is destroyed");
        (S.applicationIsQuitting, S.mInstance) = (true, null);
    }

    protected virtual B init()
    {
        Log.Info("AssemblyCreate platform=ANDROID");
        platform = (B)PlatformBase.Create(mTag);
        platform.init();
        return platform;
    }

    private static T? FindOrCreate()
    {
        if (Run.Current.IsEnding) return null;
        List<T> placed = Scene.FindAll<T>();
        if (placed.Count > 1) Log.Error("More than 1!");
        if (placed.Count > 0) return placed[0];

        string name = typeof(T).Name;
        Log.Info($"Instance Name: {name}");
        SceneObject home = Scene.FindObject(name) ?? new SceneObject(name);
        home.KeepAcrossScenes = true;
        T manager = home.Add<T>();
        manager.init();
        return manager;
    }
}
