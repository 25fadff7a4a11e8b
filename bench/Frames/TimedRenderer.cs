/*
 * Wraps another renderer, forwards its calls and times Draw, so that Session can subtract LastDraw
 * from a frame's time and keep the game's own share.
 */
using System.Diagnostics;

namespace Kerf.Bench;

/// <summary>Tells the renderer's share of a frame from the game's.</summary>
internal sealed class TimedRenderer(IRenderer inner) : IRenderer
{
    /// <summary>
    /// Holds the latest draw only, so it must be read before the next one.
    /// </summary>
    public TimeSpan LastDraw { get; private set; }
    public int VendorId => inner.VendorId;
    public int MemoryMegabytes => inner.MemoryMegabytes;

    public void Draw(UiDrawList ui)
    {
        long start = Stopwatch.GetTimestamp();
        inner.Draw(ui);
        LastDraw = Stopwatch.GetElapsedTime(start);
    }

    public void SetPass(Material material) => inner.SetPass(material);

    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld) => inner.DrawMesh(mesh, localToWorld);
}
