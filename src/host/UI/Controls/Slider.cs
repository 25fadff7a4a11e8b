namespace Kerf.Host;

/// <summary>A value from 0 to 1 along its rectangle, which the finger can set. It also serves as a scroll bar.</summary>
public sealed class Slider : Component, IPointerDown, IDraggable
{
    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public RectTransform? Fill { get; init; }

    /// <summary>Anchored at the value along its parent.</summary>
    public RectTransform? Handle { get; init; }

    /// <summary>It runs from the bottom to the top instead.</summary>
    public bool Vertical { get; init; }

    public bool Interactable { get; set; } = true;
    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            if (field == value) return;
            field = value;
            ShowValue();
            Changed.Raise(value);
        }
    }

    private int Axis => Vertical ? 1 : 0;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(SceneObject)) return;
        RectTransform rect = SceneObject.RectTransform;
        Value = Maths.Progress(rect.Rect.Min[Axis], rect.Rect.Max[Axis], rect.ScreenToLocal(pointer.Position)[Axis]);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected internal override void OnEnable() => ShowValue();

    protected internal override void OnDestroy() => Changed.Clear();

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax.WithElement(Axis, Value);
        Handle?.AnchorMin = Handle.AnchorMin.WithElement(Axis, Value);
        Handle?.AnchorMax = Handle.AnchorMax.WithElement(Axis, Value);
    }
}
