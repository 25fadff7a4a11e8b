using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>What Xlib tells of a window: its place, visual, colour map and the events that its clients ask of it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe partial struct X11WindowAttributes
{
    public int X, Y, Width, Height, BorderWidth, Depth;
    public nint Visual;
    public nuint Root;
    public int Class, BitGravity, WinGravity, BackingStore;
    public nuint BackingPlanes, BackingPixel;
    public int SaveUnder;
    public nuint Colormap;
    public int MapInstalled, MapState;
    public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
    public int OverrideRedirect;
    public nint Screen;

    /// <returns>Null where the window is not there to ask about.</returns>
    public static X11WindowAttributes? Of(nint display, nuint window)
    {
        X11WindowAttributes attributes;
        return XGetWindowAttributes(display, window, &attributes) != 0 ? attributes : null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, nuint window, X11WindowAttributes* attributes);
}
