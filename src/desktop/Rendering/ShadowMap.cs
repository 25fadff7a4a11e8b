using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>The depth of the scene as the key light sees it, around the world's origin.</summary>
internal sealed unsafe class ShadowMap
{
    public const int Size = 512;

    // The box that the map covers. Depth has the same scale as width, so that the shader can take slopes from normals.
    private const float Extent = 8;
    private static readonly Vector3 Center = new(-0.7f, 0.2f, 0);

    // In the knife's plane, so that its shadow marks where it will cut; and steeper than the key light, so that some of an
    // object's shadow lies in front of it.
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(0, 1, -0.3f));

    private readonly GL gl;
    private readonly uint framebuffer, depth;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        depth = gl.GenTexture();
        Bind();
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.DepthComponent32f, Size, Size, 0,
            GLEnum.DepthComponent, GLEnum.Float, null);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    public static Matrix4x4 WorldToClip { get; } =
        Matrix4x4.CreateLookToLeftHanded(Center, -ToLight, Vector3.UnitZ) * Matrix4x4.CreateScale(2 / Extent);

    public static Matrix4x4 WorldToMap { get; } =
        WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>Clears the map and makes it the target. Its outermost texels stay clear, so that all beyond it is lit.</summary>
    public void Begin()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Size, Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, Size - 2, Size - 2);
    }

    public void End() => gl.Disable(EnableCap.ScissorTest);

    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(GLEnum.Texture2D, depth);
    }
}
