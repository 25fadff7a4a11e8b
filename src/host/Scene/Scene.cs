namespace Kerf.Host;

/// <summary>The scenes of the game, one of which is loaded at a time, and the ways to find objects in it.</summary>
public static class Scene
{
    private sealed class State
    {
        public readonly Dictionary<string, (Action Build, Action[] WarmUp)> Definitions = [];
        public readonly Queue<SceneLoad> Loads = new();
        public readonly Signal<string> Loaded = new();
        public string ActiveName = "";
    }

    private static State S => RunLocal<State>.Value;

    public static string ActiveName => S.ActiveName;

    /// <summary>Raised with the scene's name once its objects exist, before their first frame.</summary>
    public static Signal<string> Loaded => S.Loaded;

    /// <param name="warmUp">Slow preparations, done one a frame while the previous scene still shows.</param>
    public static void Define(string name, Action build, params Action[] warmUp) => S.Definitions[name] = (build, warmUp);

    /// <summary>Replaces the scene at once.</summary>
    public static void Load(string name)
    {
        Action build = S.Definitions[name].Build;
        foreach (Transform root in Stage.Current.Roots.ToArray())
        {
            if (!root.SceneObject.KeepAcrossScenes) root.SceneObject.DestroyNow();
        }
        S.ActiveName = name;
        Guard.Invoke(build);
        S.Loaded.Raise(name);
    }

    public static SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name, S.Definitions[name].WarmUp);
        S.Loads.Enqueue(load);
        return load;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name)
    {
        foreach (Transform root in Stage.Current.Roots)
        {
            if ((root.SceneObject.Name == name ? root : root.Find(name))?.SceneObject is { ActiveInHierarchy: true } found) return found;
        }
        return null;
    }

    /// <summary>The first such component on an active object. It walks the scene, so it is not for every frame.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Transform root in Stage.Current.Roots) root.SceneObject.GetInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Delivers a message to the named object at the start of the game's next frame.</summary>
    public static void SendMessage(string objectName, string method, string argument) => Run.Current.Post(() =>
    {
        bool received = false;
        foreach (IMessageReceiver receiver in FindObject(objectName)?.Components.OfType<IMessageReceiver>().ToArray() ?? [])
        {
            received |= receiver.Receive(method, argument);
        }
        if (!received) Log.Warning($"#Scene# Nothing receives {objectName}.{method}");
    });

    internal static void AdvanceLoad()
    {
        if (!S.Loads.TryPeek(out SceneLoad? load) || load.WarmUpStep()) return;
        S.Loads.Dequeue();
        Load(load.Name);
        load.IsDone = true;
    }
}
