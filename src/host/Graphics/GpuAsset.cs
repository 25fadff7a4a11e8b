namespace Kerf.Host;

/// <summary>Data of which the back end may keep a copy on the GPU. Disposing the asset frees that copy.</summary>
public abstract class GpuAsset : IDisposable
{
    public string Name { get; set; } = "";

    /// <summary>Rises with every change, which tells the back end that its copy is stale.</summary>
    public int Version { get; protected set; }

    /// <summary>The back end's copy, attached by the back end when it first draws the asset.</summary>
    public IDisposable? GpuCopy { get; set; }

    public bool IsDisposed { get; private set; }

    public void ReleaseGpuCopy()
    {
        GpuCopy?.Dispose();
        GpuCopy = null;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        ReleaseGpuCopy();
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDisposed() { }
}
