using SkiaSharp;
using Svg.Skia;

namespace Kerf.Bake;

/// <summary>Every SVG under the sources folder becomes a sprite of the same relative path, at the SVG's own size.</summary>
internal static class SvgSprites
{
    public static IEnumerable<Recipe> Recipes(string sources)
    {
        if (!Directory.Exists(sources)) yield break;

        foreach (string file in Directory.EnumerateFiles(sources, "*.svg", SearchOption.AllDirectories))
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(sources, file), null).Replace('\\', '/');
            yield return new Recipe("sprites", name, assets => Bake(file, assets, $"sprites/{name}.png"));
        }
    }

    private static void Bake(string file, AssetFolder assets, string asset)
    {
        using var svg = new SKSvg();
        SKPicture picture = Load(svg, file);
        using SKImage image = Render(picture, SKRectI.Round(picture.CullRect).Size);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        assets.Write(asset, png.AsSpan());
    }

    /// <returns>A picture that lives as long as the loader.</returns>
    public static SKPicture Load(SKSvg svg, string file) => svg.Load(file) ?? throw new InvalidDataException($"{file} is not an SVG.");

    /// <summary>The picture scaled to fill the size.</summary>
    public static SKImage Render(SKPicture picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
