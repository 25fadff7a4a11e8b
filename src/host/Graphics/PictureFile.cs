using SkiaSharp;

namespace Kerf.Host;

/// <summary>A PNG or JPEG that stays packed until its pixels are wanted.</summary>
internal sealed class PictureFile
{
    private readonly byte[] bytes;

    /// <exception cref="InvalidDataException">The bytes are not a picture, or one that is cut short.</exception>
    public PictureFile(byte[] bytes)
    {
        this.bytes = bytes;
        using SKCodec codec = Open();
        (Width, Height) = (codec.Info.Width, codec.Info.Height);
        if (codec.EncodedFormat == SKEncodedImageFormat.Png && bytes.AsSpan().LastIndexOf("IEND"u8) < 0)
        {
            throw new InvalidDataException("The picture is damaged.");
        }
    }

    public int Width { get; }
    public int Height { get; }

    public MipChain Decode()
    {
        using SKCodec codec = Open();
        var top = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        top.Erase(SKColors.Transparent);
        SKCodecResult result = codec.GetPixels(top.Info, top.GetPixels());
        return new MipChain(top) { IsDamaged = result != SKCodecResult.Success };
    }

    private SKCodec Open()
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data) ?? throw new InvalidDataException("It is not a picture.");
    }
}
