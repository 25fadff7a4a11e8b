namespace Kerf.Host;

/// <summary>A picture for the UI.</summary>
public sealed record Sprite(Texture Texture) : IDisposable
{
    /// <summary>The part of the texture, in its pixels from the bottom left.</summary>
    public Rect Rect { get; init; } = new(0, 0, Texture.Width, Texture.Height);

    /// <summary>The edges that a sliced image does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Transparent edges that were trimmed off, in the same order.</summary>
    public Vector4 Padding { get; init; }

    /// <summary>At 100 a pixel is one unit of the canvas; at 200 the picture has twice the detail.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public static Sprite FromFile(string path) => new(Texture.FromFile(path));

    public void Dispose() => Texture.Dispose();
}
