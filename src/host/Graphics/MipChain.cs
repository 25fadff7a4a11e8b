using SkiaSharp;

namespace Kerf.Host;

/// <summary>
/// A picture and its halvings down to one pixel, on their way to the GPU. Any thread can make one, whereas a driver would make
/// the halvings in the middle of a frame. The memory is native, so that it is given back at once.
/// </summary>
public sealed class MipChain : IDisposable
{
    private readonly List<SKBitmap> levels;

    /// <param name="top">Now belongs to the chain.</param>
    internal MipChain(SKBitmap top)
    {
        levels = [top];
        for (SKBitmap last = top; last.Width > 1 || last.Height > 1; levels.Add(last))
        {
            SKImageInfo half = last.Info.WithSize(Math.Max(1, last.Width / 2), Math.Max(1, last.Height / 2));
            last.SetImmutable();
            last = last.Resize(half, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    public int Count => levels.Count;

    /// <summary>The file that it was decoded from was damaged, so part of the picture is blank.</summary>
    public bool IsDamaged { get; internal init; }

    public (int Width, int Height) SizeOf(int level) => (levels[level].Width, levels[level].Height);

    public ReadOnlySpan<byte> PixelsOf(int level) => levels[level].GetPixelSpan();

    public void Dispose()
    {
        foreach (SKBitmap level in levels) level.Dispose();
    }
}
