namespace Kerf.Host;

/// <summary>Something drawn in a UI rectangle. It fills its own mesh, which is kept until something marks it dirty.</summary>
public abstract class Graphic : Component
{
    private readonly UiMesh mesh = new();
    private Color color = Color.White;
    private bool dirty = true;

    public RectTransform RectTransform => SceneObject.RectTransform;
    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>It catches the pointer anywhere in its rectangle, even where it is transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    public virtual Texture Texture => Texture.White;

    /// <summary>The mesh, filled again first if it is out of date.</summary>
    public UiMesh Mesh
    {
        get
        {
            if (!dirty && !IsStale && FilledRect == RectTransform.Rect) return mesh;
            (dirty, FilledRect) = (false, RectTransform.Rect);
            mesh.Clear();
            Guard.Invoke(this, static self => self.FillMesh(self.mesh));
            return mesh;
        }
    }

    /// <summary>Its texels are screen pixels, so at rest it is moved onto the pixel grid.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>The mesh depends on something that changed without marking it dirty.</summary>
    private protected virtual bool IsStale => false;

    private Rect FilledRect { get; set; }

    public void SetDirty() => dirty = true;

    public Tween TweenColor(Color to, float seconds) => Tween.To(() => Color, value => Color = value, to, seconds).For(this);

    public Tween TweenAlpha(float alpha, float seconds) =>
        Tween.To(() => Color.A, value => Color = Color.WithAlpha(value), alpha, seconds).For(this);

    /// <summary>Adds the graphic's quads to the empty mesh; unless overridden, one over the whole rectangle.</summary>
    protected virtual void FillMesh(UiMesh mesh) => mesh.AddQuad(RectTransform.Rect, new Rect(0, 0, 1, 1), Color);

    /// <summary>Stores a property and marks the mesh dirty, if the value is new.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        SetDirty();
        return true;
    }
}
