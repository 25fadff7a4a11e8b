/*
 * Composes a frame from passes that share one GL state. Draw first lets MeshPass fill the shadow
 * map and then the multisampled world, adds particles, and resolves the result. Only then does it
 * bind the window, paint the sky, blend the world over it and hand over to UiPainter. Each step
 * leaves blending, depth testing and culling as the next one needs them, so the order matters.
 * Without a main camera only the sky and UI appear.
 */
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>
/// A frame: the shadow map, the world into its multisampled buffer, and then on the window the sky, the world and the UI. Only the
/// world pays for multisampling. The renderer's own GL objects live as long as the context.
/// </summary>
public sealed class GlRenderer : IRenderer, IDisposable
{
    /// <summary>What lies beside a picture in a window wider than a portrait.</summary>
    internal static readonly Color Bars = Color.Hex(0x2B2733);

    private readonly GL gl;
    private readonly GpuStore store;
    private readonly MeshPass meshes;
    private readonly ParticlePass particles;
    private readonly UiPainter uiPainter;
    private readonly WorldTarget world;
    private readonly ShaderProgram sky, resolve;
    private readonly Material plainSky = new(Material.SkyShader);
    /// <summary>
    /// Empty, but a core profile refuses to draw unless some vertex array is bound.
    /// </summary>
    private readonly uint noVertices;

    internal GlRenderer(GL gl, string shaders)
    {
        this.gl = gl;
        store = new GpuStore(gl);
        meshes = new MeshPass(gl, store, shaders);
        var flat = new ShaderProgram(gl, shaders, "flat", "flat");
        particles = new ParticlePass(gl, store, flat);
        uiPainter = new UiPainter(gl, store, flat);
        world = new WorldTarget(gl);
        sky = new ShaderProgram(gl, shaders, "screen", Material.SkyShader);
        resolve = new ShaderProgram(gl, shaders, "screen", "resolve");
        noVertices = gl.GenVertexArray();
        // Colours are premultiplied by alpha, so the source is added whole: half-covered white
        // arrives as 0.5, not 1.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public Viewport Viewport { get; set; }
    public int VendorId => GraphicsDevice.VendorId(gl);
    public int MemoryMegabytes => GraphicsDevice.MemoryMegabytes(gl);

    public void Draw(UiDrawList ui)
    {
        Camera? camera = Camera.Main;
        if (camera is not null) DrawWorld(camera);

        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.Viewport(Viewport.Left, 0, (uint)Viewport.Width, (uint)Viewport.Height);
        gl.ClearColor(Bars.R, Bars.G, Bars.B, 1);
        // Clearing ignores the viewport, so the bars' colour also reaches the strips beside the
        // picture.
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Disable(EnableCap.Blend);
        sky.Use();
        sky.Apply(RenderSettings.Current.Sky ?? plainSky, store);
        CoverScreen();

        gl.Enable(EnableCap.Blend);
        if (camera is not null)
        {
            resolve.Use();
            CoverScreen();
        }
        uiPainter.Draw(ui, Viewport);
    }

    public void SetPass(Material material) => meshes.SetPass(Camera.Main, material);

    /// <summary>
    /// SetPass must come first, because the uniforms set here go to the program in use and the
    /// material stays as it left it.
    /// </summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld) => meshes.DrawNow(mesh, localToWorld);

    public void Dispose() => store.Dispose();

    private void DrawWorld(Camera camera)
    {
        // Meshes overwrite what is behind them and rely on depth alone; blending comes back for
        // the particles.
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        meshes.DrawShadows();
        world.Begin(Viewport.Width, Viewport.Height, QualitySettings.Current.AntiAliasing);
        meshes.DrawLit(camera);

        // The camera-facing quads must show whichever way they wind.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        particles.Draw(camera);
        gl.Disable(EnableCap.DepthTest);
        world.Resolve();
    }

    private void CoverScreen()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
