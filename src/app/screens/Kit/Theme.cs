/// <summary>The colours, type sizes and pictures that all screens share.</summary>
public static class Theme
{
    public const float TitleSize = 64, HeadingSize = 44, BodySize = 32, SmallSize = 24;

    /// <summary>The height of a pill button and the width of a round one.</summary>
    public const float ButtonSize = 104;

    /// <summary>The strip along the bottom edge that a banner ad may cover.</summary>
    public const float BannerHeight = 100;

    // The art is drawn at twice the canvas's size.
    private const float PixelsPerUnit = 200;

    public static Color Ink => Color.Hex(0x433A63);
    public static Color Muted => Color.Hex(0x8B83A6);
    public static Color Paper => Color.Hex(0xFFFCF6);

    /// <summary>A recess in a card: cells, tracks, fields.</summary>
    public static Color Well => Color.Hex(0xEFE9F5);

    public static Color Shadow => Color.Hex(0x2A2050, 0.26f);
    public static Color Night => Color.Hex(0x2B2452);

    /// <summary>The first action of a screen.</summary>
    public static Color Green => Color.Hex(0x3FCB6E);

    /// <summary>Whatever costs a video.</summary>
    public static Color Orange => Color.Hex(0xFF9A2E);

    public static Color Blue => Color.Hex(0x41A9F7);
    public static Color Purple => Color.Hex(0x9670F5);
    public static Color Red => Color.Hex(0xFF5F6D);
    public static Color Gold => Color.Hex(0xFFCE33);
    public static Color Grey => Color.Hex(0xB4AEC6);

    /// <summary>A deep tone of the colour, for the outline of white text that stands on it.</summary>
    public static Color Deep(this Color color) =>
        new(color.R * color.R * 0.68f, color.G * color.G * 0.62f, color.B * color.B * 0.72f, color.A);

    /// <summary>A picture of sprites/ui, or of another sprite folder when the name has one.</summary>
    public static Sprite? Sprite(string name) => Resources.LoadSprite(name.Contains('/') ? name : "ui/" + name) is { } sprite
        ? sprite with { PixelsPerUnit = PixelsPerUnit, Border = BorderOf(name) }
        : null;

    private static Vector4 BorderOf(string name) => name switch
    {
        "card" => new Vector4(96),
        "tile" or "tile_ring" => new Vector4(50),
        "shadow" => new Vector4(176),
        "capsule" or "capsule_end" => new Vector4(128),
        "pill" => new Vector4(122, 138, 122, 118),
        _ => default,
    };
}
