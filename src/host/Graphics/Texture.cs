using SkiaSharp;

namespace Kerf.Host;

public enum TextureFormat
{
    /// <summary>sRGB with premultiplied alpha, which filters without dark fringes.</summary>
    Rgba,

    /// <summary>One byte of coverage, drawn as white.</summary>
    Alpha,
}

/// <summary>A picture in memory, rows from the top down. Texture coordinates have their origin at the bottom left all the same.</summary>
public sealed class Texture(int width, int height, TextureFormat format = TextureFormat.Rgba) : GpuAsset
{
    private sealed class Shared : IDisposable
    {
        public readonly Texture White = new(1, 1);

        public Shared() => White.SetPixel(0, 0, Color.White);

        public void Dispose() => White.Dispose();
    }

    public static Texture White => RunLocal<Shared>.Value.White;

    public int Width => width;
    public int Height => height;
    public TextureFormat Format => format;
    public byte[] Pixels { get; } = new byte[width * height * (format == TextureFormat.Rgba ? 4 : 1)];
    public bool Mipmaps { get; set; } = true;
    public bool Repeat { get; set; }

    /// <summary>The rows changed since the back end last looked. It clears this once it has sent them.</summary>
    public (int First, int End) ChangedRows { get; set; }

    public static Texture FromFile(string path) => Decode(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static unsafe Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException("It is not a picture.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = texture.Pixels)
        {
            if (codec.GetPixels(info, (nint)pixels) != SKCodecResult.Success) throw new InvalidDataException("The picture is damaged.");
        }
        return texture;
    }

    /// <param name="y">Counted from the bottom. Both coordinates are clamped to the picture.</param>
    public float GetAlpha(int x, int y)
    {
        int pixel = (height - 1 - Math.Clamp(y, 0, height - 1)) * width + Math.Clamp(x, 0, width - 1);
        return Pixels[format == TextureFormat.Rgba ? pixel * 4 + 3 : pixel] / 255f;
    }

    /// <param name="y">Counted from the bottom.</param>
    public void SetPixel(int x, int y, Color color)
    {
        int row = height - 1 - y;
        Color32 c = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        if (format == TextureFormat.Alpha) Pixels[row * width + x] = c.A;
        else ((ReadOnlySpan<byte>)[c.R, c.G, c.B, c.A]).CopyTo(Pixels.AsSpan((row * width + x) * 4));
        MarkChanged(row, row + 1);
    }

    /// <summary>To be called after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged(int firstRow, int endRow)
    {
        (int first, int end) = ChangedRows;
        ChangedRows = first < end ? (Math.Min(first, firstRow), Math.Max(end, endRow)) : (firstRow, endRow);
        Version++;
    }
}
