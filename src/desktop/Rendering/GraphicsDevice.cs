using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>What GL lets on about the hardware: a vendor's name only, and the memory only through two extensions.</summary>
internal static class GraphicsDevice
{
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047, FreeTextureKilobytes = (GLEnum)0x87FC;

    private static readonly (string Name, int Id)[] Vendors = [("Intel", 0x8086), ("NVIDIA", 0x10DE), ("AMD", 0x1002), ("ATI", 0x1002)];

    public static int VendorId(GL gl)
    {
        string vendor = gl.GetStringS(StringName.Vendor);
        return Vendors.FirstOrDefault(known => vendor.Contains(known.Name)).Id;
    }

    public static int MemoryMegabytes(GL gl)
    {
        Span<int> kilobytes = stackalloc int[4];
        if (gl.IsExtensionPresent("GL_NVX_gpu_memory_info")) gl.GetInteger(DedicatedKilobytes, kilobytes);
        else if (gl.IsExtensionPresent("GL_ATI_meminfo")) gl.GetInteger(FreeTextureKilobytes, kilobytes);
        return kilobytes[0] / 1024;
    }
}
