namespace Fennoway.Utils;

/// <summary>A template and the size of its pool: <c>PoolDefinition.Ui(root => new Cell(root)) with { MaxInstanceCount = 30 }</c>.</summary>
/// <param name="Name">The pool's key. A template that is spawned by class is named like the class.</param>
/// <param name="Template">Builds one inactive object that carries an <see cref="IPoolable"/>, or answers null when it cannot.</param>
public sealed record PoolDefinition(string Name, Func<SceneObject?> Template)
{
    /// <summary>How many objects are made with the pool.</summary>
    public int InitialInstanceCount { get; init; }

    /// <summary>The most idle objects that the pool keeps. It does not limit how many are handed out.</summary>
    public int MaxInstanceCount { get; init; } = 10;

    /// <summary>The path of the file that the template is made from, if any. Such a pool makes nothing before its first spawn.</summary>
    public string? Resource { get; private init; }

    /// <summary>Frees what the template loaded. A pool that keeps no idle objects calls it when its last object is gone.</summary>
    public Action? Unload { get; init; }

    /// <summary>The template of a UI class that builds its children under the root that it is given.</summary>
    public static PoolDefinition Ui<T>(Func<RectTransform, T> construct) where T : Component, IPoolable => new(typeof(T).Name, () =>
    {
        var root = SceneObject.CreateUi(typeof(T).Name, active: false);
        root.Add(construct(root.RectTransform));
        return root;
    });

    /// <summary>A template that is made from a file. The key is the last part of the path.</summary>
    public static PoolDefinition FromResource(string resource, Func<string, SceneObject?> load) =>
        new(Path.GetFileName(resource), () => load(resource)) { Resource = resource };
}
