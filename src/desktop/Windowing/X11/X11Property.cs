using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>The atoms and the 32-bit properties of X windows, such as the states that a window manager gives them.</summary>
internal static unsafe partial class X11Property
{
    private const string Xlib = "libX11.so.6";

    /// <summary>The atom of a name on a connection, made if the server has none yet.</summary>
    public static nint Atom(nint display, string name) => XInternAtom(display, name, 0);

    /// <summary>Reads as many of a window's property's items as there is room for.</summary>
    /// <param name="type">The type that the property must have; 0 takes any.</param>
    /// <returns>How many were read; -1 where the window has no such property, or one of another type or size.</returns>
    public static int Read(nint display, nuint window, nint property, nint type, Span<nint> items)
    {
        nint actualType, count, after, data;
        int format;
        if (XGetWindowProperty(display, window, property, 0, items.Length, 0, type, &actualType, &format, &count, &after, &data) != 0)
        {
            return -1;
        }
        try
        {
            if (actualType == 0 || type != 0 && actualType != type || format != 32) return -1;

            // Xlib hands 32-bit items over as longs.
            new ReadOnlySpan<nint>((void*)data, (int)count).CopyTo(items);
            return (int)count;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(nint display, nuint window, nint property, nint offset, nint length, int delete,
        nint requestedType, nint* actualType, int* actualFormat, nint* items, nint* bytesAfter, nint* data);

    [LibraryImport(Xlib)]
    private static partial int XFree(nint data);
}
