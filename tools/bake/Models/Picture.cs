using SkiaSharp;

namespace Kerf.Bake.Models;

/// <summary>An sRGB image with straight alpha, its rows running upwards as texture coordinates do.</summary>
internal sealed class Picture(int width, int height, Vector4[] pixels)
{
    private const int JpegQuality = 88;

    public int Width => width;
    public int Height => height;

    public static Picture FromPixels(int width, int height, Func<int, int, Vector4> pixel)
    {
        var pixels = new Vector4[width * height];
        Parallel.For(0, pixels.Length, i => pixels[i] = pixel(i % width, i / width));
        return new(width, height, pixels);
    }

    /// <summary>Paints by texture coordinate, from 0 to 1.</summary>
    public static Picture FromUv(int width, int height, Func<Vector2, Vector3> paint) =>
        FromPixels(width, height, (x, y) => new(paint(new((x + 0.5f) / width, (y + 0.5f) / height)), 1));

    /// <summary>A cut face for a cap's own bounds, painted from -1 to 1 both ways.</summary>
    public static Picture Face(Func<Vector2, Vector3> paint, int size = 512) =>
        FromUv(size, size, uv => paint(uv * 2 - Vector2.One));

    /// <summary>A cut face for an object's global frame, painted by (z, y) over the object's bounds.</summary>
    public static Picture Face(Box bounds, Func<Vector2, Vector3> paint, int size = 512) =>
        FromUv(size, size, uv => paint(bounds.Min.Section() + uv * bounds.Size.Section()));

    /// <summary>A copy that is drawn over, on a canvas that runs from -1 to 1 both ways with y up.</summary>
    public Picture Draw(Action<SKCanvas> draw)
    {
        using var bitmap = ToBitmap();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using (var under = SKImage.FromBitmap(bitmap)) surface.Canvas.DrawImage(under, 0, 0, SKSamplingOptions.Default);
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(width / 2f, -height / 2f);
        draw(surface.Canvas);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var drawn = bitmap.Pixels;
        return FromPixels(width, height, (x, y) =>
        {
            var c = drawn[(height - 1 - y) * width + x];
            return new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255;
        });
    }

    /// <summary>The filtered colour at a texture coordinate, repeating beyond the edges.</summary>
    public Vector3 Sample(Vector2 uv)
    {
        float x = (uv.X - MathF.Floor(uv.X) + 1) * width - 0.5f, y = (uv.Y - MathF.Floor(uv.Y) + 1) * height - 0.5f;
        int left = (int)x, below = (int)y;
        Vector4 Row(int row) =>
            Vector4.Lerp(pixels[row % height * width + left % width],
                pixels[row % height * width + (left + 1) % width], x - left);
        return Vector4.Lerp(Row(below), Row(below + 1), y - below).AsVector3();
    }

    public byte[] Png()
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public byte[] Jpeg()
    {
        using var bitmap = ToBitmap();
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, default));
        return data?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }

    private SKBitmap ToBitmap() => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
    {
        Pixels = [.. pixels.Chunk(width).Reverse().SelectMany(row => row)
            .Select(p => Vector4.Round(Vector4.Clamp(p, Vector4.Zero, Vector4.One) * 255))
            .Select(p => new SKColor((byte)p.X, (byte)p.Y, (byte)p.Z, (byte)p.W))],
    };
}
