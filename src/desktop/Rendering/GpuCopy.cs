namespace Kerf.Desktop;

/// <summary>An asset's copy on the GPU, counted in the run's census while it lives.</summary>
internal abstract class GpuCopy : IDisposable
{
    private readonly Census census = Run.Current.Census;

    protected GpuCopy() => census.GpuObjects++;

    /// <summary>The asset's version when it was last sent; null before the first time.</summary>
    protected int? SentVersion { get; set; }

    public void Dispose()
    {
        Delete();
        census.GpuObjects--;
    }

    protected abstract void Delete();
}
