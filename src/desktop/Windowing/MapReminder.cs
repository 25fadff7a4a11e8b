using System.Runtime.InteropServices;
using SDL;

namespace Kerf.Desktop;

/// <summary>
/// Asks an X window manager again, every second, to show a window that SDL waits to see shown. SDL waits with no limit, and a
/// manager that takes the request while it is still starting may never act on it: openbox then idles until the next request.
/// </summary>
internal sealed unsafe partial class MapReminder : IDisposable
{
    private const string Xlib = "libX11.so.6";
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
            if (connection == 0)
            {
                connection = XOpenDisplay(display);
                if (connection == 0) return;
                log.Write(LogLevel.Info, "#Window# The window manager has not shown the window yet, so it is asked again");
            }
            XMapRaised(connection, window);
            XFlush(connection);
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial nint XDisplayString(nint display);

    [LibraryImport(Xlib)]
    private static partial int XMapRaised(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
