using Silk.NET.OpenGL;
using Texture = Kerf.Host.Texture;

namespace Kerf.Desktop;

/// <summary>Sends meshes and textures to the GPU when they are first drawn or have changed. Each asset frees its own copy.</summary>
internal sealed class GpuStore : IDisposable
{
    private readonly GL gl;

    // Sampled just like a model's textures, because a software driver compiles the shader anew for every way of sampling.
    private readonly Texture blank = new(2, 2) { Repeat = true };

    public GpuStore(GL gl)
    {
        this.gl = gl;
        blank.Pixels.AsSpan().Fill(byte.MaxValue);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public GpuMesh Bind(Mesh mesh)
    {
        var copy = (GpuMesh)(mesh.GpuCopy ??= new GpuMesh(gl));
        copy.Bind(mesh);
        return copy;
    }

    /// <summary>No texture, or a disposed one, is plain white.</summary>
    public void Bind(Texture? texture, int unit, int spareLevels = 0)
    {
        if (texture is not { IsDisposed: false }) texture = blank;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        ((GpuTexture)(texture.GpuCopy ??= new GpuTexture(gl))).Bind(texture, spareLevels + QualitySettings.Current.TextureMipLimit);
    }

    public void Dispose() => blank.Dispose();
}
