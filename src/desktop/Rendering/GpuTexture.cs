using Silk.NET.OpenGL;
using Texture = Kerf.Host.Texture;

namespace Kerf.Desktop;

/// <summary>A texture with its top row first, which the shaders allow for.</summary>
internal sealed unsafe class GpuTexture(GL gl) : GpuCopy
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint handle = gl.GenTexture();

    public void Bind(Texture texture)
    {
        gl.BindTexture(Target, handle);
        if (SentVersion == texture.Version) return;

        bool coverage = texture.Format == TextureFormat.Alpha;
        PixelFormat format = coverage ? PixelFormat.Red : PixelFormat.Rgba;
        fixed (byte* pixels = texture.Pixels)
        {
            if (SentVersion is null)
            {
                SetSampling(texture);
                InternalFormat stored = coverage ? InternalFormat.R8 : InternalFormat.Rgba8;
                gl.TexImage2D(Target, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, format, PixelType.UnsignedByte, pixels);
            }
            else
            {
                (int first, int end) = texture.ChangedRows;
                byte* rows = pixels + first * texture.Width * (coverage ? 1 : 4);
                gl.TexSubImage2D(Target, 0, 0, first, (uint)texture.Width, (uint)(end - first), format, PixelType.UnsignedByte, rows);
            }
        }
        if (texture.Mipmaps) gl.GenerateMipmap(Target);
        texture.ChangedRows = default;
        SentVersion = texture.Version;
    }

    protected override void Delete() => gl.DeleteTexture(handle);

    private void SetSampling(Texture texture)
    {
        GLEnum wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        Set(GLEnum.TextureMinFilter, texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear);
        gl.TexParameter(Target, GLEnum.TextureMinLod, (float)QualitySettings.Current.TextureMipLimit);
        if (texture.Format != TextureFormat.Alpha) return;

        // Coverage in all four channels is premultiplied white.
        Set(GLEnum.TextureSwizzleG, GLEnum.Red);
        Set(GLEnum.TextureSwizzleB, GLEnum.Red);
        Set(GLEnum.TextureSwizzleA, GLEnum.Red);
    }

    private void Set(GLEnum name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
}
