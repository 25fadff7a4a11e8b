namespace Kerf.Host;

/// <summary>
/// A rectangle hung in its parent's rectangle. The anchors are fractions of the parent; the size is the anchors' span plus
/// <see cref="SizeDelta"/>; the pivot lies <see cref="AnchoredPosition"/> away from the same fraction of the anchors' span.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100);

    internal RectTransform(SceneObject sceneObject) : base(sceneObject) { }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax { get => anchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    public override Vector3 LocalPosition { get => base.LocalPosition; set => AnchoredPosition = value.XY() - AnchorPoint; }

    /// <summary>The box around the rectangle in world space, which for a canvas is screen pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            Bounds box = new Bounds(new Vector3(Rect.Min, 0), new Vector3(Rect.Max, 0)).Transformed(LocalToWorld);
            return Rect.FromCorners(box.Min.XY(), box.Max.XY());
        }
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    /// <summary>Fills the parent, less the given insets.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>Gives it a fixed size, at an offset from one point of the parent. The pivot stays.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (anchorMin, anchorMax, anchoredPosition, sizeDelta) = (anchor, anchor, position, size);
        Arrange();
        return this;
    }

    /// <summary>A screen point in the space of <see cref="Rect"/>; not a number while the rectangle is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        ref readonly Matrix4x4 world = ref LocalToWorld;
        Matrix3x2.Invert(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out Matrix3x2 toLocal);
        return Vector2.Transform(point, toLocal);
    }

    /// <summary>Sets the real size, whatever the anchors are.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorSpan;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Arrange();
    }

    private protected override void OnParentChanged() => Arrange();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Arrange();
    }

    private void Arrange()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, 0);
        Vector2 size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect) return;
        Rect = rect;
        for (int i = 0; i < ChildCount; i++) (Children[i] as RectTransform)?.Arrange();

        List<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive) Guard.Invoke(components[i], static component => component.OnRectChanged());
        }
    }
}
