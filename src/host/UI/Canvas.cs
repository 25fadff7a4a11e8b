namespace Kerf.Host;

/// <summary>
/// The top of a UI tree. A root canvas covers the screen, so that its world space is screen pixels. A canvas inside another
/// can lift its branch out of the drawing order; disabling any canvas hides its branch.
/// </summary>
public sealed class Canvas : Component
{
    private float? ownScale;

    /// <summary>The area that a root canvas always shows; on a screen of another shape it grows along one axis.</summary>
    public static Vector2 ReferenceSize => new(750, 1334);

    /// <summary>Screen pixels to a unit of the canvas.</summary>
    public static float ScreenScale => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>Screen pixels to a unit of this canvas: <see cref="ScreenScale"/> until it is set.</summary>
    public float ScaleFactor { get => ownScale ?? ScreenScale; set => ownScale = value; }

    /// <summary>Higher is in front. It counts for a root canvas and for one that overrides sorting.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The branch is drawn at its own order, and free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRoot => Outer is null;

    internal bool IsShown => IsLive && (Outer?.IsShown ?? true);

    private Canvas? Outer => Transform.Parent?.SceneObject.GetInParents<Canvas>();

    protected internal override void OnEnable()
    {
        CanvasStack.Current.Add(this);

        // One that overrides sorting may be on its way from a pool to its parent, and has to keep its shape.
        if (!OverrideSorting) FitToScreen();
    }

    protected internal override void OnDisable() => CanvasStack.Current.Remove(this);

    internal void FitToScreen()
    {
        if (!IsRoot) return;
        RectTransform rect = SceneObject.RectTransform;
        rect.LocalScale = new Vector3(ScaleFactor);
        rect.Place(Vector2.Zero, Screen.Size * rect.Pivot, Screen.Size / ScaleFactor);
    }
}
