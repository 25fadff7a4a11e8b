namespace Kerf.Host;

/// <summary>The device's hardware figures. What is not known is 0.</summary>
public readonly record struct SystemInfo(int GraphicsVendorId, int GraphicsMegabytes, int ProcessorCount, int SystemMegabytes)
{
    public static SystemInfo Current => new(
        Run.Current.Options.Renderer?.VendorId ?? 0,
        Run.Current.Options.Renderer?.MemoryMegabytes ?? 0,
        Environment.ProcessorCount,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20));
}
