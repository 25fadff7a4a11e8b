namespace Kerf.Host;

/// <summary>
/// Lines its children up. A child keeps its own size unless it has a <see cref="LayoutElement"/> or the group controls that
/// axis. Room that is left goes to the flexible children; where there is too little, the sized ones shrink towards their minimum.
/// </summary>
public abstract class LineGroup(int axis) : LayoutGroup
{
    private readonly record struct Wish(float Min, float Preferred, float Flexible);

    public float Spacing { get; set; }

    /// <summary>Labels, images and inner groups get the width that their content asks for.</summary>
    public bool ControlWidth { get; set; }

    /// <summary>Labels, images and inner groups get the height that their content asks for.</summary>
    public bool ControlHeight { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            List<RectTransform> children = CollectChildren();
            Vector2 size = default;
            size[axis] = Total(children).Preferred;
            foreach (RectTransform child in children) size[Across] = Math.Max(size[Across], WishOf(child, Across).Preferred);
            return size + Padding.Size;
        }
    }

    private int Across => 1 - axis;

    protected override void PlaceChildren(List<RectTransform> children)
    {
        Wish total = Total(children);
        Vector2 room = InnerSize;
        float grown = Maths.Progress(total.Min, total.Preferred, room[axis]);
        float extra = total.Flexible > 0 ? Math.Max(0, room[axis] - total.Preferred) / total.Flexible : 0;
        float length = float.Lerp(total.Min, total.Preferred, grown) + extra * total.Flexible;
        float along = StartOffset(new Vector2(length))[axis];
        foreach (RectTransform child in children)
        {
            Wish main = WishOf(child, axis), cross = WishOf(child, Across);
            Vector2 size = default;
            size[axis] = float.Lerp(main.Min, main.Preferred, grown) + extra * main.Flexible;
            size[Across] = Maths.Clamp(room[Across], cross.Min, cross.Flexible > 0 ? float.MaxValue : cross.Preferred);
            Vector2 offset = StartOffset(size);
            offset[axis] = along;
            PlaceChild(child, offset, size);
            along += size[axis] + Spacing;
        }
    }

    private Wish Total(List<RectTransform> children)
    {
        float gaps = Spacing * Math.Max(0, children.Count - 1);
        var total = new Wish(gaps, gaps, 0);
        foreach (RectTransform child in children)
        {
            Wish wish = WishOf(child, axis);
            total = new Wish(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible);
        }
        return total;
    }

    private Wish WishOf(RectTransform child, int on)
    {
        bool controlled = on == 0 ? ControlWidth : ControlHeight;
        float min = Ask(child, on, controlled, static element => element.MinSize);
        float preferred = Ask(child, on, controlled, static element => element.PreferredSize);
        float flexible = Ask(child, on, controlled, static element => element.FlexibleSize);
        if (min < 0 && preferred < 0 && flexible < 0) return new Wish(child.Size[on], child.Size[on], 0);
        min = Math.Max(0, min);
        return new Wish(min, Math.Max(min, preferred), Math.Max(0, flexible));
    }

    private static float Ask(RectTransform child, int on, bool controlled, Func<ILayoutElement, Vector2> question)
    {
        (float answer, int priority) = (-1, int.MinValue);
        foreach (Component component in child.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.Enabled || element.LayoutPriority < priority) continue;
            if ((controlled || element is LayoutElement) && question(element)[on] is >= 0 and float value)
                (answer, priority) = (value, element.LayoutPriority);
        }
        return answer;
    }
}
