namespace Kerf.Host;

/// <summary>Places the active children of its object, from the upper left. Axis 0 is x and axis 1 is y, counted downwards.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> children = [];

    public Insets Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.Center;

    /// <summary>The group takes the width that its children need.</summary>
    public bool FitWidth { get; set; }

    /// <summary>The group takes the height that its children need.</summary>
    public bool FitHeight { get; set; }

    public abstract Vector2 PreferredSize { get; }
    public virtual Vector2 MinSize => Padding.Size;
    public int LayoutPriority => 1;

    protected Vector2 InnerSize => RectTransform.Size - Padding.Size;

    /// <summary>The children that take part. The list is reused by the next call.</summary>
    protected List<RectTransform> CollectChildren()
    {
        children.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child is not RectTransform rect || !rect.SceneObject.Active) continue;
            if (rect.SceneObject.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }) children.Add(rect);
        }
        return children;
    }

    /// <summary>Where content of that size begins, with the padding and the alignment applied.</summary>
    protected Vector2 StartOffset(Vector2 contentSize)
    {
        Vector2 share = new Vector2((int)ChildAlignment % 3, (int)ChildAlignment / 3) / 2;
        return new Vector2(Padding.Left, Padding.Top) + (InnerSize - contentSize) * share;
    }

    /// <param name="offset">From the group's upper-left corner to the child's.</param>
    protected static void PlaceChild(RectTransform child, Vector2 offset, Vector2 size) =>
        child.Place(Vector2.UnitY, new Vector2(offset.X, -offset.Y - size.Y) + size * child.Pivot, size);

    protected abstract void PlaceChildren(List<RectTransform> children);

    protected internal sealed override void Arrange()
    {
        if (FitWidth || FitHeight)
        {
            Vector2 wanted = PreferredSize, size = RectTransform.Size;
            RectTransform.SetSize(new Vector2(FitWidth ? wanted.X : size.X, FitHeight ? wanted.Y : size.Y));
        }
        PlaceChildren(CollectChildren());
    }
}
