namespace Kerf.Host;

/// <summary>Counts what is alive in a run, so that a test can tell that nothing piles up.</summary>
public sealed class Census
{
    public int SceneObjects { get; internal set; }
    public int Tweens { get; internal set; }
    public int Routines { get; internal set; }
    public int Listeners { get; internal set; }
    public int Meshes { get; internal set; }

    /// <summary>Buffers and textures held by the back end, which keeps this count itself.</summary>
    public int GpuObjects { get; set; }

    public override string ToString() =>
        $"{SceneObjects} objects, {Tweens} tweens, {Routines} routines, {Listeners} listeners, {Meshes} meshes, {GpuObjects} on the GPU";
}
