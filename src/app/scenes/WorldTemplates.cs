using Fennoway.Utils;

/// <summary>The objects, knives and trays. Every model file is a template of its name, and is read when it is first needed.</summary>
public static class WorldTemplates
{
    private const string Objects = "objects", Knives = "knives", Trays = "trays";

    // Enough for the level before, this one, the next, and a mystery level in between.
    private const int ObjectsKept = 4;

    private sealed class State
    {
        /// <summary>The paths of the objects in memory, the longest unused first.</summary>
        public readonly List<string> Recent = [];
    }

    public static IEnumerable<PoolDefinition> All() =>
    [
        // An idle object would hold on to its model, so none is kept.
        .. Folder(Objects, ObjectTemplate.Build).Select(definition => definition with { MaxInstanceCount = 0 }),
        .. Folder(Knives, KnifeTemplate.Build),
        .. Folder(Trays, BuildTray),
    ];

    /// <summary>Starts reading a level's models in the background.</summary>
    public static void Preload(int level)
    {
        if (Controller.Player.Levels.GetLevel(level) is not { } def) return;
        Preload(Objects, def.Object);
        Preload(Trays, def.Board?.Model);
        Preload(Knives, def.BladeOverride ? def.Blade.Model : Controller.Player.CurrentBlade?.Def.Model);
    }

    private static void Preload(string folder, string? name)
    {
        if (!Pooler.Contains(name)) return;
        MarkUsed($"{folder}/{name}");
        Model.Preload($"{folder}/{name}");
    }

    private static IEnumerable<PoolDefinition> Folder(string folder, Func<Model, SceneObject> build)
    {
        string directory = Resources.PathOf($"models/{folder}");
        return (Directory.Exists(directory) ? Directory.GetFiles(directory, "*.glb") : []).Order().Select(file =>
            PoolDefinition.FromResource($"{folder}/{Path.GetFileNameWithoutExtension(file)}", path => Load(path, build)));
    }

    private static SceneObject? Load(string path, Func<Model, SceneObject> build)
    {
        MarkUsed(path);
        try
        {
            if (Model.Load(path) is { } model) return build(model);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or FormatException)
        {
            Log.Warning($"#WorldTemplates# Cannot use {path}: {error.Message}");
        }

        // Without its pool, every level that needs this model is refused from now on.
        foreach (PoolerPart holder in Scene.FindAll<PoolerPart>()) holder.DestroyPool(Path.GetFileName(path));
        return null;
    }

    /// <summary>Knives and trays are few and small; only objects are released again.</summary>
    private static void MarkUsed(string path)
    {
        if (!path.StartsWith(Objects, StringComparison.Ordinal)) return;
        List<string> recent = RunLocal<State>.Value.Recent;
        recent.Remove(path);
        recent.Add(path);
        if (recent.Count <= ObjectsKept) return;
        Model.Release(recent[0]);
        recent.RemoveAt(0);
    }

    private static SceneObject BuildTray(Model model)
    {
        SceneObject tray = model.Instantiate(active: false);
        tray.Add(new Board(tray.Transform.Find("bucket")));
        return tray;
    }
}
