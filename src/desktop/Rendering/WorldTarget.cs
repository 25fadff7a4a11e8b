/*
 * Draws the world with several samples per pixel and turns the result into an ordinary texture.
 * Begin comes first in a frame and reallocates storage only when the size or sample count changes;
 * the caller then draws, and Resolve averages what was drawn. Both halves share one shape, so
 * their sizes agree.
 */
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>The multisampled buffer that the world is drawn into, on a transparent ground.</summary>
internal sealed unsafe class WorldTarget(GL gl)
{
    /// <summary>
    /// The names are generated during construction, so a GL context must be current by then. They
    /// get storage in Allocate.
    /// </summary>
    private readonly uint sampled = gl.GenFramebuffer(), colour = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    private readonly uint resolved = gl.GenFramebuffer(), picture = gl.GenTexture();
    private (int Width, int Height, int Samples) shape;

    public void Begin(int width, int height, int samples)
    {
        if (shape != (width, height, samples)) Allocate(width, height, samples);
        // Needed even after Allocate, which leaves the resolved framebuffer bound.
        gl.BindFramebuffer(GLEnum.Framebuffer, sampled);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Averages the samples into a texture, and binds that to unit 0.</summary>
    public void Resolve()
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, sampled);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, resolved);
        // A multisampled blit needs equal source and target rectangles, so nothing is scaled here.
        gl.BlitFramebuffer(0, 0, shape.Width, shape.Height, 0, 0, shape.Width, shape.Height,
            ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(GLEnum.Texture2D, picture);
    }

    private void Allocate(int width, int height, int samples)
    {
        // Keeps the requested count, not the clamped one: asking for 16 where 8 is the limit must
        // still match next frame. Attach also reads the size from here.
        shape = (width, height, samples);
        uint count = (uint)Math.Clamp(samples, 0, gl.GetInteger(GLEnum.MaxSamples));
        gl.BindFramebuffer(GLEnum.Framebuffer, sampled);
        Attach(colour, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        Attach(depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);

        gl.BindTexture(GLEnum.Texture2D, picture);
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        // The default filter expects mipmaps, and with level 0 alone the texture would be
        // incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.Framebuffer, resolved);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, picture, 0);

        void Attach(uint buffer, GLEnum format, GLEnum attachment)
        {
            gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, count, format, (uint)shape.Width, (uint)shape.Height);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        }
    }
}
