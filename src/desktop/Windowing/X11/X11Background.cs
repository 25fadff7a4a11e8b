using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>
/// Gives the X window a background of the bars' colour, and keeps its picture where it is when it grows. The server fills what
/// a larger window uncovers at once, long before the game's next frame reaches it. SDL leaves the window without a background,
/// so what showed there was whatever lay behind, which a window manager's frame paints white; and it lets the server forget the
/// picture on a resize, which with a background would darken the whole window at every step of a drag.
/// </summary>
internal static unsafe partial class X11Background
{
    private const string Xlib = "libX11.so.6";
    private const nuint BackPixel = 1 << 1, BitGravity = 1 << 4;
    private const int NorthWestGravity = 1;

    /// <returns>False where the window is not an X window, or X has no such colour for it.</returns>
    public static bool Set(Window window, Color colour)
    {
        (nint display, nuint id) = Window.X11Of(window.Handle);
        if (display == 0 || id == 0) return false;

        // The pixel that stands for a colour depends on the visual that the GL context chose. Under a virtual display that
        // is often a direct-colour one, whose colour map SDL fills with a straight ramp and keeps for itself, so the pixel is
        // put together from the visual's masks, as for true colour; only a visual without them is asked through its map.
        if (X11WindowAttributes.Of(display, id) is not { } current) return false;
        var wanted = new XColor { Red = Channel(colour.R), Green = Channel(colour.G), Blue = Channel(colour.B) };
        Visual* visual = (Visual*)current.Visual;
        if (visual->RedMask != 0 && visual->GreenMask != 0 && visual->BlueMask != 0)
        {
            wanted.Pixel = Place(wanted.Red, visual->RedMask) | Place(wanted.Green, visual->GreenMask)
                | Place(wanted.Blue, visual->BlueMask);
        }
        else if (XAllocColor(display, current.Colormap, &wanted) == 0)
        {
            return false;
        }

        var changed = new SetWindowAttributes { BackgroundPixel = wanted.Pixel, BitGravity = NorthWestGravity };
        XChangeWindowAttributes(display, id, BackPixel | BitGravity, &changed);
        XFlush(display);
        return true;
    }

    private static ushort Channel(float share) => (ushort)MathF.Round(Math.Clamp(share, 0, 1) * ushort.MaxValue);

    /// <summary>A channel of 16 bits, scaled to the bits of its mask and moved into their place.</summary>
    private static nuint Place(ushort value, nuint mask)
    {
        int shift = BitOperations.TrailingZeroCount(mask);
        return (nuint)Math.Round(value * (double)(mask >> shift) / ushort.MaxValue) << shift;
    }

    [LibraryImport(Xlib)]
    private static partial int XAllocColor(nint display, nuint colormap, XColor* colour);

    [LibraryImport(Xlib)]
    private static partial int XChangeWindowAttributes(nint display, nuint window, nuint mask, SetWindowAttributes* attributes);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XColor
    {
        public nuint Pixel;
        public ushort Red, Green, Blue;
        public byte Flags, Pad;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Visual
    {
        public nint ExtData;
        public nuint Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
        public int BitsPerRgb, MapEntries;
    }

    // XSetWindowAttributes; the mask says which of its fields count.
    [StructLayout(LayoutKind.Sequential)]
    private struct SetWindowAttributes
    {
        public nuint BackgroundPixmap, BackgroundPixel, BorderPixmap, BorderPixel;
        public int BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint EventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nuint Colormap, Cursor;
    }
}
