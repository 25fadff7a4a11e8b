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

    private PictureFile? file;
    private Task<MipChain>? preparing;

    public static Texture White => RunLocal<Shared>.Value.White;

    public int Width => width;
    public int Height => height;
    public TextureFormat Format => format;
    public byte[] Pixels => field ??= Unpack();
    public bool Mipmaps { get; set; } = true;
    public bool Repeat { get; set; }

    /// <summary>The rows changed since the back end last looked. It clears this once it has sent them.</summary>
    public (int First, int End) ChangedRows { get; set; }

    public static Texture FromFile(string path) => Decode(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>Reads only the size for now. The pixels are unpacked when they are wanted, and not kept once the GPU has them.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(byte[] bytes, string name = "")
    {
        var file = new PictureFile(bytes);
        return new Texture(file.Width, file.Height) { file = file, Name = name };
    }

    /// <summary>Starts unpacking the picture on another thread, unless that is under way.</summary>
    /// <returns>Whether <see cref="TakeLevels"/> would answer without a wait.</returns>
    public bool Prepare() => file is null || (preparing ??= Task.Run(file.Decode)).IsCompleted;

    /// <summary>The picture with its mipmaps, for the caller to dispose.</summary>
    public MipChain TakeLevels()
    {
        if (file is null)
        {
            SKColorType type = format == TextureFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Alpha8;
            var top = new SKBitmap(width, height, type, SKAlphaType.Premul);
            Pixels.CopyTo(top.GetPixelSpan());
            return new MipChain(top);
        }
        MipChain levels = preparing?.GetAwaiter().GetResult() ?? file.Decode();
        preparing = null;
        if (levels.IsDamaged) Log.Warning($"#Resources# The picture {Name} is damaged.");
        return levels;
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

    protected override void OnDisposed() => preparing?.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);

    private byte[] Unpack()
    {
        if (file is null) return new byte[width * height * (format == TextureFormat.Rgba ? 4 : 1)];
        using MipChain levels = TakeLevels();

        // The pixels may be changed from now on, so the file no longer speaks for them.
        file = null;
        return levels.PixelsOf(0).ToArray();
    }
}
