using System.Text;
using SkiaSharp;

namespace Kerf.Host;

/// <summary>The run's characters, each rasterised once for every style it is shown in, on shelves in one texture.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int FirstSide = 2048, LargestSide = 4096;
    private const float MeasuringSize = 256;

    // As shares of the font size.
    private const float ShadowBlur = 0.06f, ShadowDrop = 0.05f;

    private readonly Dictionary<(Rune, GlyphStyle), Glyph> glyphs = [];
    private readonly Dictionary<(Rune, bool), float> advances = [];
    private SKFont? regular, bold;
    private Texture? texture;
    private int side = FirstSide, shelfX, shelfY, shelfHeight;
    private bool full;

    public static GlyphAtlas Current => RunLocal<GlyphAtlas>.Value;

    public Texture Texture => texture ??= new Texture(side, side, TextureFormat.Alpha) { Name = "Glyphs", Mipmaps = false };

    /// <summary>Rises when the atlas starts afresh, which voids every glyph handed out before.</summary>
    public int Generation { get; private set; }

    /// <summary>How far a character moves the pen, as a share of the font size. Lines thus break alike on every screen.</summary>
    public float Advance(Rune character, bool bold)
    {
        if (advances.TryGetValue((character, bold), out float advance)) return advance;
        return advances[(character, bold)] = Font(bold, MeasuringSize).MeasureText(character.ToString()) / MeasuringSize;
    }

    /// <summary>A glyph for which there is no room comes out empty until <see cref="MakeRoom"/>.</summary>
    public Glyph Get(Rune character, GlyphStyle style)
    {
        if (glyphs.TryGetValue((character, style), out Glyph glyph)) return glyph;
        return glyphs[(character, style)] = Rasterise(character.ToString(), style);
    }

    /// <summary>Starts afresh if a glyph found no room, which drops those that nothing shows any more.</summary>
    /// <param name="grow">That was not enough.</param>
    /// <returns>Whether it did.</returns>
    public bool MakeRoom(bool grow)
    {
        bool wasFull = full;
        full = false;
        if (!wasFull || grow && side == LargestSide) return false;
        if (grow) side *= 2;
        texture?.Dispose();
        texture = null;
        glyphs.Clear();
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        Generation++;
        return true;
    }

    public void Dispose()
    {
        texture?.Dispose();
        regular?.Dispose();
        bold?.Dispose();
    }

    private SKFont Font(bool isBold, float size)
    {
        SKFont font = isBold ? bold ??= Fonts.Create(true) : regular ??= Fonts.Create(false);
        font.Size = size;
        return font;
    }

    private unsafe Glyph Rasterise(string text, GlyphStyle style)
    {
        SKFont font = Font(style.Bold, style.Size);
        font.MeasureText(text, out SKRect ink);
        if (ink.IsEmpty) return default;

        // The spare pixel keeps the filter from reaching into the next cell.
        float blur = style.Shadow ? style.Size * ShadowBlur : 0, drop = style.Shadow ? style.Size * ShadowDrop : 0;
        float margin = 1 + style.Outline + 2.5f * blur;
        var cell = SKRectI.Ceiling(new SKRect(ink.Left - margin, ink.Top - margin, ink.Right + margin, ink.Bottom + margin + drop), true);
        int cells = 1 + (style.Outline > 0 ? 1 : 0) + (style.Shadow ? 1 : 0);
        if (Reserve(cell.Width * cells, cell.Height) is not var (x, y)) return default;

        fixed (byte* pixels = &Texture.Pixels[y * side + x])
        {
            using var surface = SKSurface.Create(new SKImageInfo(cell.Width * cells, cell.Height, SKColorType.Alpha8), (nint)pixels, side);

            // Skia corrects coverage for the colour it is given: black would thin the strokes and white would clog them.
            using var paint = new SKPaint { Color = SKColors.DarkGray, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            void Draw(int index, float down) =>
                surface.Canvas.DrawText(text, index * cell.Width - cell.Left, down - cell.Top, SKTextAlign.Left, font, paint);

            Draw(0, 0);
            if (style.Outline > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * style.Outline);
                Draw(1, 0);
            }
            if (style.Shadow)
            {
                using SKMaskFilter soften = paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
                Draw(cells - 1, drop);
            }
        }
        Texture.MarkChanged(y, y + cell.Height);
        var size = new Vector2(cell.Width, cell.Height);
        var uv = new Rect(new Vector2(x, side - y - size.Y) / side, size / side);
        return new Glyph(new Rect(new Vector2(cell.Left, -cell.Bottom), size), uv);
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        if (shelfX + width > side) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (width > side || shelfY + height > side)
        {
            full = true;
            return null;
        }
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
    }
}
