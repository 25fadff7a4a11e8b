namespace Kerf.Host;

/// <summary>Makes its rectangle the largest of a given shape that fits in the parent.</summary>
public sealed class AspectFitter : LayoutController
{
    /// <summary>Width over height.</summary>
    public float AspectRatio { get; set; } = 1;

    protected internal override void Arrange()
    {
        if (Transform.Parent is not RectTransform parent || !(AspectRatio > 0)) return;
        float width = Math.Min(parent.Size.X, parent.Size.Y * AspectRatio);
        RectTransform.Place(RectTransform.Pivot, Vector2.Zero, new Vector2(width, width / AspectRatio));
    }
}
