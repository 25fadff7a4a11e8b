using SkiaSharp;

namespace Kerf.Host;

/// <summary>The system's Chinese typeface. Finding it is slow and it never changes, so all runs share it.</summary>
public static class Fonts
{
    private const int SampleCharacter = '切';

    // By name first: asked for a character alone, the system may answer with its Japanese forms.
    private static readonly string[] Families = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"];
    private static readonly SKTypeface? Regular = Find(SKFontStyle.Normal), Bold = Find(SKFontStyle.Bold);

    public static bool HasChinese => Regular is not null;

    /// <summary>A font of the caller's own, since a font is not safe to share between threads.</summary>
    internal static SKFont Create(bool bold)
    {
        SKTypeface face = (bold ? Bold : null) ?? Regular ?? SKTypeface.Default;
        return new SKFont(face)
        {
            Embolden = bold && !face.IsBold,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    private static SKTypeface? Find(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(IsChinese)
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], SampleCharacter);

    private static bool IsChinese(SKTypeface? face)
    {
        if (face is null) return false;
        using var font = new SKFont(face);
        return font.ContainsGlyph(SampleCharacter);
    }
}
