using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Kerf.Bake;

/// <summary>
/// The Windows executable's icon, drawn afresh from the window icon's SVG at each size a desktop asks for, since a picture
/// shrunk by the system blurs. The large size is a PNG; the small ones are plain bitmaps, which every reader takes.
/// </summary>
internal static class AppIcon
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 256];
    private const int DirectorySize = 6, EntrySize = 16, BitmapHeaderSize = 40;

    public static Recipe Recipe(string sources) =>
        new("sprites", "icon.ico", assets => assets.Write("sprites/icon.ico", Bake(Path.Combine(sources, "icon.svg"))));

    private static byte[] Bake(string file)
    {
        using var svg = new SKSvg();
        SKPicture picture = SvgSprites.Load(svg, file);
        byte[][] images = [.. Sizes.Select(size => Image(picture, size))];

        var icon = new MemoryStream();
        Span<byte> header = stackalloc byte[DirectorySize];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)Sizes.Length);
        icon.Write(header);

        int offset = DirectorySize + EntrySize * Sizes.Length;
        Span<byte> entry = stackalloc byte[EntrySize];
        for (int i = 0; i < Sizes.Length; i++)
        {
            entry.Clear();
            entry[0] = entry[1] = (byte)Sizes[i]; // 256 is written as 0
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            icon.Write(entry);
            offset += images[i].Length;
        }
        foreach (byte[] image in images) icon.Write(image);
        return icon.ToArray();
    }

    private static byte[] Image(SKPicture picture, int size)
    {
        using SKImage image = SvgSprites.Render(picture, new SKSizeI(size, size));
        if (size >= 256)
        {
            using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }

        // Blue, green, red and alpha, not premultiplied, with the rows from the bottom up; then a mask that alpha makes moot.
        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(straight.PeekPixels())) throw new InvalidOperationException("The icon's pixels could not be read.");
        ReadOnlySpan<byte> pixels = straight.GetPixelSpan();
        int maskRow = (size + 31) / 32 * 4;
        var bitmap = new byte[BitmapHeaderSize + pixels.Length + maskRow * size];
        Span<byte> header = bitmap.AsSpan(0, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(header, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], size * 2); // the colours and the mask, one above the other
        BinaryPrimitives.WriteUInt16LittleEndian(header[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], pixels.Length + maskRow * size);
        for (int y = 0; y < size; y++)
        {
            pixels.Slice((size - 1 - y) * size * 4, size * 4).CopyTo(bitmap.AsSpan(BitmapHeaderSize + y * size * 4));
        }
        return bitmap;
    }
}
