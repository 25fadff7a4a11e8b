// For a plain Button, which neither shrinks nor sounds, use ButtonFace.Pill(…).Plain() and the like.
public static partial class Kit
{
    /// <summary>A fat button with a caption, and an icon to its left if one is named.</summary>
    public static ButtonBase Pill(
        this Transform parent, string text, Color color, float width = 400, float height = Theme.ButtonSize, string? icon = null) =>
        ButtonFace.Pill(parent, text, color, width, height, icon).Pressable();

    /// <summary>A round button with an icon, and a caption across its lower edge if one is given.</summary>
    public static ButtonBase Round(
        this Transform parent, string icon, Color color, float size = Theme.ButtonSize, string? caption = null) =>
        ButtonFace.Round(parent, icon, color, size, caption).Pressable();

    /// <summary>A button that is only words: the way out of an offer.</summary>
    public static ButtonBase Link(this Transform parent, string text, Color? color = null, float width = 320) =>
        ButtonFace.Link(parent, text, color ?? Theme.Muted, width).Pressable();

    /// <summary>The cross on a card's upper right corner.</summary>
    public static ButtonBase CloseButton(this Transform card) => card.Round("close", Theme.Red, 84).At(-22, -22, Anchor.TopRight);

    /// <summary>Lines up its active children from left to right, centred, each at its own size.</summary>
    public static RectTransform Row(this Transform parent, float spacing, float width = 0, float height = 0) =>
        parent.Box("Row", width, height).SceneObject.Add(new RowGroup { Spacing = spacing }).SceneObject.RectTransform;

    /// <summary>Lines up its active children from top to bottom, centred, each at its own size.</summary>
    public static RectTransform Column(this Transform parent, float spacing, float width = 0, float height = 0) =>
        parent.Box("Column", width, height).SceneObject.Add(new ColumnGroup { Spacing = spacing }).SceneObject.RectTransform;

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static Image Rays(this Transform parent, float size, Color color)
    {
        Image rays = parent.Picture("rays", size, color);
        rays.SceneObject.Add(new Rotator { angularSpeed = -14, Unscaled = true });
        return rays;
    }
}
