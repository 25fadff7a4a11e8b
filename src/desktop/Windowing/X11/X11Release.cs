using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>
/// Tells SDL, through X, of a release of the left button that X gave to no one. SDL has no call that lets go of a button that
/// it counts as held, so the release comes the way that X's own would have.
/// </summary>
internal static unsafe partial class X11Release
{
    private const string Xlib = "libX11.so.6";
    private const int ButtonRelease = 5, ButtonReleaseMask = 1 << 3, Button1Mask = 1 << 8;

    /// <returns>False where the window is not an X window.</returns>
    public static bool Send(Window window, Vector2 at)
    {
        (nint display, nuint id) = Window.X11Of(window.Handle);
        if (display == 0 || id == 0) return false;

        // The window itself is the only one that listens for its releases.
        var release = new ButtonEvent
        {
            Type = ButtonRelease,
            Display = display,
            Window = id,
            X = (int)at.X,
            Y = (int)at.Y,
            State = Button1Mask,
            Button = 1,
            SameScreen = 1,
        };
        bool sent = XSendEvent(display, id, 0, ButtonReleaseMask, &release) != 0;
        XFlush(display);
        return sent;
    }

    [LibraryImport(Xlib)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ButtonEvent* sent);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    // An XButtonEvent, in the room of any X event.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ButtonEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window, Root, Subwindow, Time;
        public int X, Y, RootX, RootY;
        public uint State, Button;
        public int SameScreen;
    }
}
