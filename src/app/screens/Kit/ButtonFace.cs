/// <summary>The drawn parts of a button. The root catches the pointer and keeps its size; the body is what shrinks under it.</summary>
public sealed record ButtonFace(RectTransform Root, RectTransform Body)
{
    /// <summary>
    /// Null means the face has no such part: Blank sets none of the three, Link only Text, and Pill
    /// and Round leave out what was passed as null.
    /// </summary>
    public Image? Back { get; init; }
    public Image? Icon { get; init; }
    public Label? Text { get; init; }

    /// <summary>Nothing drawn yet: add to its body.</summary>
    public static ButtonFace Blank(Transform parent, string name, float width, float height)
    {
        RectTransform root = parent.Box(name, width, height);
        // Clear, yet it takes the pointer, since RaycastTarget is not turned off here as it is for
        // Kit's shapes and pictures.
        root.SceneObject.Add(new Image { Color = Color.Clear });
        return new ButtonFace(root, root.Layer("Body"));
    }

    public static ButtonFace Pill(Transform parent, string text, Color color, float width, float height, string? icon)
    {
        ButtonFace face = Blank(parent, text, width, height);
        Image back = face.Body.Shape("pill", width, height, color).Stretched();
        // All measures scale with the height. A 400 by 104 pill with an icon keeps 64.48 for it
        // and leaves the caption 400 - 62.4 - 64.48 = 273.12.
        float lift = height * 0.045f, iconRoom = icon is null ? 0 : height * 0.62f, room = width - height * 0.6f - iconRoom;
        Label caption = face.Body.Title(text, height * 0.38f, color.Deep(), room).At(iconRoom / 2, lift);
        caption.OutlineWidth = 0.06f;
        // The icon follows the drawn words, not their box. The cap is needed because a long
        // caption shrinks to the room, while its preferred width may exceed it. At height 104 the
        // gap between icon and words is 32.24 + 6.24 - 26 = 12.48.
        float textWidth = Math.Min(room, caption.PreferredSize.X);
        Image? picture = icon is null ? null : face.Body.Picture(icon, height * 0.5f).At(-textWidth / 2 - height * 0.06f, lift);
        return face with { Back = back, Text = caption, Icon = picture };
    }

    public static ButtonFace Round(Transform parent, string icon, Color color, float size, string? caption)
    {
        ButtonFace face = Blank(parent, icon, size, size);
        // The parts are created in this order, so the icon lies over the disc and the caption over
        // both. The caption's middle is 15 below the lower edge, and its box is half as wide again
        // as the button.
        return face with
        {
            Back = face.Body.Picture("round", size, color),
            Icon = face.Body.Picture(icon, size * 0.56f).At(0, size * 0.035f),
            Text = caption is null ? null : face.Body.Title(caption, Theme.SmallSize, color.Deep(), size * 1.5f).At(0, -15, Anchor.Bottom),
        };
    }

    public static ButtonFace Link(Transform parent, string text, Color color, float width)
    {
        // The fixed height of 76 gives the finger more to hit than the line of text, which is only
        // 1.4 times the font size high.
        ButtonFace face = Blank(parent, text, width, 76);
        return face with { Text = face.Body.Text(text, Theme.BodySize, color, width) };
    }

    /// <summary>A button that only reports clicks.</summary>
    public Button Plain() => Root.SceneObject.Add<Button>();

    /// <summary>A button that also shrinks under the finger and sounds.</summary>
    public ButtonBase Pressable() =>
        Root.SceneObject.Add(new ButtonBase { Button = Plain(), Back = Back, Icon = Icon, Text = Text, ScaleOnPress = Body });
}
