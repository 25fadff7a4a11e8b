namespace Kerf.Host;

/// <summary>A named node of the scene that carries components.</summary>
public sealed class SceneObject : IMortal
{
    private readonly List<Component> components = [];
    private bool active;
    private bool dying;
    private bool overlay;

    /// <param name="active">A template is built inactive, so that its components are created once it is complete.</param>
    public SceneObject(string name, Transform? parent = null, bool active = true) : this(name, parent, active, rectangle: false) { }

    private SceneObject(string name, Transform? parent, bool active, bool rectangle)
    {
        Name = name;
        this.active = active;
        Transform = rectangle ? new RectTransform(this) : new Transform(this);
        Run.Current.Census.SceneObjects++;
        Transform.Join(parent);
    }

    public string Name { get; set; }
    public string Layer { get; set; } = "Default";
    public Transform Transform { get; }
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"{Name} is not a UI object.");
    public bool IsAlive { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>For a root object: it survives the loading of another scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>Set on a root object that belongs to the platform, not the game: it goes on while the game is in the background.</summary>
    public bool IsOverlay { get => Transform.Parent?.SceneObject.IsOverlay ?? overlay; set => overlay = value; }

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActive();
        }
    }

    /// <summary>The components in the order they were added. Not to be changed.</summary>
    public List<Component> Components => components;

    /// <summary>How often it has become active, which tells one use of a pooled object from the next.</summary>
    internal int Activations { get; private set; }

    /// <summary>An object with a <see cref="Host.RectTransform"/>.</summary>
    public static SceneObject CreateUi(string name, Transform? parent = null, bool active = true) => new(name, parent, active, rectangle: true);

    /// <summary>Adds a component that has been given its fields; on an active object it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>Appends the matching components of this object and its descendants, depth first.</summary>
    public void GetInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (Component component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (Transform child in Transform.Children) child.SceneObject.GetInChildren(found, includeInactive);
    }

    /// <summary>Destroys the object at the end of this frame, or after so many scaled seconds.</summary>
    public void Destroy(float delay = 0) => Stage.Current.Doom(this, delay);

    public void DestroyNow()
    {
        if (dying) return;
        dying = true;
        RefreshActive();
        for (int i = 0; i < components.Count; i++) components[i].End();
        foreach (Transform child in Transform.Children.ToArray())
        {
            if (child.Parent == Transform) child.SceneObject.DestroyNow();
        }
        IsAlive = false;
        Transform.Leave();
        Run.Current.Census.SceneObjects--;
    }

    public override string ToString() => Name;

    internal void RefreshActive()
    {
        bool now = active && !dying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;

        // The whole branch changes before any step runs, so that a step finds its children as they will be.
        MarkActive(now);
        RefreshComponents();
    }

    private void MarkActive(bool now)
    {
        ActiveInHierarchy = now;
        if (now) Activations++;
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject is { active: true, dying: false } below) below.MarkActive(now);
        }
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++) components[i].Refresh();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            if (child.active) child.RefreshComponents();

            // A step may have moved or destroyed this child or its siblings; refreshing twice is harmless.
            if (i >= Transform.ChildCount || Transform.Children[i].SceneObject != child) i = -1;
        }
    }
}
