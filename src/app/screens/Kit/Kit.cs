/// <summary>
/// The pieces that screens are composed of. Each is made in the middle of its parent and moved by chaining:
/// <c>card.Pill("继续", Theme.Green).At(0, 110, Anchor.Bottom)</c>. Only grounds, cards and buttons catch the pointer.
/// </summary>
public static partial class Kit
{
    private const float ShadowSpread = 38, ShadowDrop = 12;

    /// <summary>An empty rectangle that holds other pieces.</summary>
    public static RectTransform Box(this Transform parent, string name, float width = 0, float height = 0) =>
        SceneObject.CreateUi(name, parent).RectTransform.Sized(width, height);

    /// <summary>An empty rectangle over the whole parent.</summary>
    public static RectTransform Layer(this Transform parent, string name) => parent.Box(name).Stretch();

    /// <summary>A picture that keeps its shape; see <see cref="Theme.Sprite"/>. Without a name its sprite is set later.</summary>
    public static Image Picture(this Transform parent, string? sprite, float size, Color? color = null) =>
        parent.Box(sprite ?? "Picture", size, size).SceneObject.Add(new Image
        {
            Sprite = sprite is null ? null : Theme.Sprite(sprite),
            Color = color ?? Color.White,
            PreserveAspect = true,
            RaycastTarget = false,
        });

    /// <summary>A shape of any size that keeps its corners: "card", "tile", "tile_ring", "capsule", "pill" or "shadow".</summary>
    public static Image Shape(this Transform parent, string sprite, float width, float height, Color color) =>
        parent.Box(sprite, width, height).SceneObject
            .Add(new Image { Sprite = Theme.Sprite(sprite), Color = color, Sliced = true, RaycastTarget = false });

    public static Image Tile(this Transform parent, float width, float height, Color? color = null) =>
        parent.Shape("tile", width, height, color ?? Theme.Well);

    public static Image Capsule(this Transform parent, float width, float height, Color color) =>
        parent.Shape("capsule", width, height, color);

    /// <summary>A rounded sheet with a soft shadow.</summary>
    public static RectTransform Card(this Transform parent, float width, float height, Color? color = null)
    {
        RectTransform card = parent.Box("Card", width, height);
        card.DropShadow();
        card.Shape("card", 0, 0, color ?? Theme.Paper).Stretched().RaycastTarget = true;
        return card;
    }

    /// <summary>A shadow under whatever is added to the parent after it.</summary>
    public static Image DropShadow(this Transform parent, float strength = 1)
    {
        Image shadow = parent.Shape("shadow", 0, 0, Theme.Shadow.WithAlpha(Theme.Shadow.A * strength));
        shadow.RectTransform.Stretch(-ShadowSpread, ShadowDrop - ShadowSpread, -ShadowSpread, -ShadowDrop - ShadowSpread);
        return shadow;
    }

    /// <summary>The background of a full-screen dialog, in one colour or shading into a second towards the bottom.</summary>
    public static Image Ground(this Transform parent, Color color, Color? bottom = null)
    {
        Image ground = parent.Layer("Ground").SceneObject.Add(new Image { Color = color });
        if (bottom is { } lower) ground.Transform.Shape("fade", 0, 0, lower).Stretched();
        return ground;
    }

    /// <summary>Text that wraps in its rectangle and shrinks rather than leave it. One line high unless told otherwise.</summary>
    public static Label Text(
        this Transform parent, string text, float size = Theme.BodySize, Color? color = null, float width = 560, float height = 0) =>
        parent.Box("Text", width, height > 0 ? height : size * 1.4f).SceneObject
            .Add(new Label { Text = text, FontSize = size, Color = color ?? Theme.Ink, Bold = true, ShrinkToFit = true });

    /// <summary>White text with a rim, which reads on any background.</summary>
    public static Label Title(this Transform parent, string text, float size = Theme.TitleSize, Color? rim = null, float width = 660)
    {
        Label title = parent.Text(text, size, Color.White, width);
        (title.Outline, title.OutlineWidth) = (rim ?? Theme.Ink, 0.085f);
        return title;
    }

    /// <summary>A heading on a ribbon across the parent's upper edge. The ribbon is the label's parent.</summary>
    public static Label Ribbon(this Transform parent, string text, Color color, float width = 560)
    {
        Image ribbon = parent.Picture("ribbon", width, color).Sized(width, width * 0.21f).At(0, -width * 0.02f, Anchor.Top);
        return ribbon.Transform.Title(text, width * 0.088f, color.Deep(), width * 0.76f).At(0, width * 0.021f);
    }

    /// <summary>A red dot on the parent's upper right corner. The dot is the label's parent.</summary>
    public static Label Badge(this Transform parent, string text = "!", float size = 42)
    {
        Transform badge = parent.Picture("circle", size).At(-size * 0.3f, -size * 0.3f, Anchor.TopRight).Named("Badge").Transform;
        badge.Picture("circle", size * 0.84f, Theme.Red);
        Label label = badge.Text(text, size * 0.6f, Color.White, size * 0.62f);
        label.Wrap = false;
        return label;
    }
}
