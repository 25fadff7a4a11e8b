using System.Runtime.InteropServices;

namespace Kerf.Desktop;

internal static class NativeHeap
{
    private const int MapThresholdOption = -3, PictureBytes = 1 << 20;

    /// <summary>
    /// Once it has freed one large block, the GNU allocator keeps the next ones for itself, on every thread that unpacks a picture.
    /// A fixed threshold gives them back to the system, which is worth about 50 MB.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, PictureBytes);
        }
    }
}
