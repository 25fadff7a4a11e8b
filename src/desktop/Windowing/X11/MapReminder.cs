using System.Runtime.InteropServices;
using SDL;

namespace Kerf.Desktop;

/// <summary>
/// Reminds an X window manager, every second, of a window that SDL waits to see shown. SDL waits with no limit, and a manager
/// that takes the request to show it while it is still starting may never act on it: openbox then idles until the next event
/// that it is sent, and acts on the request as it does on anything queued behind it.
/// </summary>
/// <remarks>
/// The reminder is a request that changes nothing about the window, and no request at all once the manager has taken the
/// window. A second request to show it would be read after whatever the player asked of the manager meanwhile: a minimise
/// would be undone, and a raise would put the game over a window opened after it.
/// </remarks>
internal sealed unsafe partial class MapReminder : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33, SubstructureNotifyMask = 1 << 19, SubstructureRedirectMask = 1 << 20;
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly string display;
    private readonly nuint window;
    private readonly ILogSink log;
    private readonly Timer timer;
    private nint connection;
    private bool shown;

    private MapReminder(string display, nuint window, ILogSink log)
    {
        this.display = display;
        this.window = window;
        this.log = log;
        timer = new Timer(_ => Remind(), null, Interval, Interval);
    }

    /// <summary>Null where SDL does not draw through X.</summary>
    public static MapReminder? For(SDL_Window* handle, ILogSink log)
    {
        (nint xdisplay, nuint xwindow) = Window.X11Of(handle);
        if (xdisplay == 0 || xwindow == 0) return null;
        return new MapReminder(Marshal.PtrToStringUTF8(XDisplayString(xdisplay)) ?? "", xwindow, log);
    }

    public void Dispose()
    {
        timer.Dispose();
        lock (gate)
        {
            shown = true;
            if (connection != 0) XCloseDisplay(connection);
            connection = 0;
        }
    }

    // On a connection of its own, since SDL's belongs to the thread that waits.
    private void Remind()
    {
        lock (gate)
        {
            if (shown) return;
            if (connection == 0 && (connection = XOpenDisplay(display)) == 0) return;

            // What the manager does with a window once it has it (keeping it minimised by a rule, say) is its own affair.
            shown = IsTaken();
            if (shown) return;
            nuint root = XDefaultRootWindow(connection);
            if (IsManaged(root)) AskFrameExtents(root);

            // The manager that took the request has gone, and no other will ever see it: the server shows the window at once.
            else XMapWindow(connection, window);
            XFlush(connection);
        }

        // Each time, so that the log shows how long the manager kept the game waiting.
        log.Write(LogLevel.Info, "#Window# The window manager has not shown the window yet, so it is reminded of it");
    }

    /// <summary>A manager marks a window that it has taken with the window's state.</summary>
    private bool IsTaken() => X11Property.Read(connection, window, X11Property.Atom(connection, "WM_STATE"), 0, []) >= 0;

    /// <summary>Only a manager redirects what is done to the windows on the root.</summary>
    private bool IsManaged(nuint root)
    {
        return X11WindowAttributes.Of(connection, root) is { } attributes && (attributes.AllEventMasks & SubstructureRedirectMask) != 0;
    }

    /// <summary>Asks what frame the window will have, as a window that is not shown yet may: the manager only answers.</summary>
    private void AskFrameExtents(nuint root)
    {
        var question = new ClientMessageEvent
        {
            Type = ClientMessage,
            Display = connection,
            Window = window,
            MessageType = X11Property.Atom(connection, "_NET_REQUEST_FRAME_EXTENTS"),
            Format = 32,
        };
        XSendEvent(connection, root, 0, SubstructureNotifyMask | SubstructureRedirectMask, &question);
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial nint XDisplayString(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ClientMessageEvent* sent);

    [LibraryImport(Xlib)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    // An XClientMessageEvent with no data, in the room of any X event.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nint MessageType;
        public int Format;
    }
}
