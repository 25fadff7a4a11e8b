/// <summary>The red and gold pieces that the cash layer adds to the <see cref="Kit"/>.</summary>
public static class CashKit
{
    public static Color Red => Color.Hex(0xE5302F);
    public static Color DeepRed => Color.Hex(0xB3182A);
    public static Color PaleGold => Color.Hex(0xFFEDB0);
    public static Color Brown => Color.Hex(0x7A4520);
    public static Color Faded => Color.Hex(0xA57F5C);
    public static Color Grey => Color.Hex(0x968C84);
    public static Color Sand => Color.Hex(0xF6E3C4);
    public static Color Cream => Color.Hex(0xFFF5E0);

    /// <summary>A picture of sprites/cash at the size that it was drawn for.</summary>
    public static Image Art(this Transform parent, string name, float scale = 1)
    {
        Image art = parent.Picture($"cash/{name}", 0);
        art.RectTransform.SetSize(art.NativeSize * scale);
        return art;
    }

    /// <summary>The face of a button that is one picture; more can be added to its body.</summary>
    public static ButtonFace ArtFace(this Transform parent, string name, float x, float y)
    {
        ButtonFace face = ButtonFace.Blank(parent, name, 0, 0);
        Image art = face.Body.Art(name);
        face.Root.Sized(art.NativeSize.X, art.NativeSize.Y).At(x, y);
        return face with { Back = art };
    }

    public static ButtonBase GoldButton(this Transform parent, string text, float y, bool forVideo = false)
    {
        ButtonFace face = parent.ArtFace("button", 0, y);
        Label caption = face.Body.Text(text, 42, DeepRed, 340).At(0, 8);
        if (forVideo) caption.WithVideoIcon();
        return face.Pressable();
    }

    /// <summary>Puts the video icon before a centred line, and centres the two together.</summary>
    public static Label WithVideoIcon(this Label label)
    {
        float size = label.FontSize * 1.25f, gap = label.FontSize * 0.3f;
        label.Transform.Picture("video", size, label.Color).At(-label.PreferredSize.X / 2 - gap - size / 2, 0);
        label.RectTransform.AnchoredPosition += new Vector2((size + gap) / 2, 0);
        return label;
    }

    /// <summary>Pales the tile and ticks it off.</summary>
    public static SceneObject GotMark(this Transform tile, float y, float scale = 1)
    {
        Image veil = tile.Tile(0, 0, Cream.WithAlpha(0.55f)).Stretched();
        veil.Transform.Art("got", scale).At(0, y);
        return veil.SceneObject;
    }

    /// <summary>An icon over a red tag, for the game scene.</summary>
    public static ButtonFace SceneFace(this Transform parent, string icon, string caption)
    {
        ButtonFace face = ButtonFace.Blank(parent, icon, 120, 128);
        face.Body.Art(icon, 0.86f).At(0, 14);
        face.Body.Capsule(112, 42, PaleGold).At(0, -42).Transform.Capsule(106, 36, Red);
        return face with { Text = face.Body.Text(caption, 25, Color.White, 96).At(0, -42) };
    }
}
