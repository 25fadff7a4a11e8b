/*
 * Keeps one GL texture in step with a Texture. Bind makes it current on the active unit and
 * returns early if the version is unchanged and enough detail is there. Otherwise a mipmapped
 * texture sends its levels again from the largest one wanted, and a plain one is sent whole the
 * first time and then only by its changed rows. Sampling is set once, before the first pixels.
 */
using Silk.NET.OpenGL;
using Texture = Kerf.Host.Texture;

namespace Kerf.Desktop;

/// <summary>A texture with its top row first, which the shaders allow for.</summary>
internal sealed class GpuTexture(GL gl) : GpuCopy
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint handle = gl.GenTexture();
    /// <summary>
    /// How many of the largest levels were left out last time; it stays 0 without mipmaps.
    /// </summary>
    private int dropped;

    /// <param name="spareLevels">How many of the largest mip levels need not be there.</param>
    public void Bind(Texture texture, int spareLevels)
    {
        gl.BindTexture(Target, handle);
        // More detail than asked for will do, but a caller who can spare fewer levels than were
        // dropped forces a new upload.
        if (SentVersion == texture.Version && dropped <= spareLevels) return;

        if (SentVersion is null) SetSampling(texture);
        if (texture.Mipmaps)
        {
            using MipChain levels = texture.TakeLevels();
            // At least the smallest level is kept: with 8 levels, sparing 2 sends levels 2 to 7 as
            // GL's 0 to 5, and sparing 10 sends only level 7.
            dropped = Math.Min(spareLevels, levels.Count - 1);
            for (int level = dropped; level < levels.Count; level++)
            {
                Send(texture, level - dropped, levels.SizeOf(level), levels.PixelsOf(level));
            }
        }
        else if (SentVersion is null) Send(texture, 0, (texture.Width, texture.Height), texture.Pixels);
        else SendChangedRows(texture);
        // Cleared once sent, so that the next upload covers only later changes.
        texture.ChangedRows = default;
        SentVersion = texture.Version;
    }

    protected override void Delete() => gl.DeleteTexture(handle);

    private static PixelFormat FormatOf(Texture texture) => texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;

    private void Send(Texture texture, int level, (int Width, int Height) size, ReadOnlySpan<byte> pixels)
    {
        InternalFormat stored = texture.Format == TextureFormat.Alpha ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D(Target, level, stored, (uint)size.Width, (uint)size.Height, 0, FormatOf(texture), PixelType.UnsignedByte, pixels);
    }

    private void SendChangedRows(Texture texture)
    {
        (int first, int end) = texture.ChangedRows;
        // Bytes per row come from the whole: 20,000 bytes in 50 rows make 400, so row 3 starts at
        // 1,200. The span runs on to the end, but GL reads only the rows asked for.
        ReadOnlySpan<byte> rows = texture.Pixels.AsSpan(first * (texture.Pixels.Length / texture.Height));
        gl.TexSubImage2D(Target, 0, 0, first, (uint)texture.Width, (uint)(end - first), FormatOf(texture), PixelType.UnsignedByte, rows);
    }

    private void SetSampling(Texture texture)
    {
        GLEnum wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        Set(GLEnum.TextureMinFilter, texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        if (texture.Format != TextureFormat.Alpha) return;

        // Coverage in all four channels is premultiplied white.
        Set(GLEnum.TextureSwizzleG, GLEnum.Red);
        Set(GLEnum.TextureSwizzleB, GLEnum.Red);
        Set(GLEnum.TextureSwizzleA, GLEnum.Red);
    }

    private void Set(GLEnum name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
}
