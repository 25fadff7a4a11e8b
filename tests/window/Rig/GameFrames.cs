using System.Runtime.InteropServices;

namespace Kerf.Tests.Window;

/// <summary>
/// The game's frames, seen from outside. SDL answers a window manager's ping as it reads its window's events, which the game
/// does once, at the start of each frame; so each answer to a ping sent after the last answer came is a frame begun since, and
/// the frame before it has been drawn. A busy machine may draw a frame a second, and a picture that stays the same while the
/// game draws nothing says nothing about what the game does.
/// </summary>
public sealed class GameFrames : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessageType = 33, SubstructureNotifyMask = 1 << 19;

    private readonly nint server;
    private readonly nuint window, root, protocols, ping;
    private nint sent;

    public GameFrames(VirtualDisplay display)
    {
        window = nuint.Parse(display.Do("search --name ^Kerf$"));
        server = XOpenDisplay(display.Name);
        if (server == 0) throw new InvalidOperationException($"No X server at {display.Name}.");
        root = XDefaultRootWindow(server);
        protocols = XInternAtom(server, "WM_PROTOCOLS", 0);
        ping = XInternAtom(server, "_NET_WM_PING", 0);

        // The answer goes to the root window, for whoever listens there.
        XSelectInput(server, root, SubstructureNotifyMask);
    }

    /// <summary>Waits until the game has drawn so many whole frames that it began from now on.</summary>
    public void Drawn(GameProcess game, int frames)
    {
        int answers = 0;
        Ping();
        game.Until(() =>
        {
            while (XPending(server) > 0)
            {
                XNextEvent(server, out Message answer);
                bool ours = answer is { Type: ClientMessageType, Data0: var kind, Data1: var token }
                    && answer.MessageType == protocols && (nuint)kind == ping && token == sent;
                if (ours && ++answers <= frames) Ping();
            }
            return answers > frames;
        });
    }

    public void Dispose() => XCloseDisplay(server);

    private void Ping()
    {
        var message = new Message
        {
            Type = ClientMessageType,
            Window = window,
            MessageType = protocols,
            Format = 32,
            Data0 = (nint)ping,
            Data1 = ++sent,
            Data2 = (nint)window,
        };
        XSendEvent(server, window, 0, 0, ref message);
        XFlush(server);
    }

    // An XClientMessageEvent, in the room of any X event.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct Message
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window, MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSelectInput(nint display, nuint window, nint mask);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, ref Message sent);

    [DllImport(Xlib)]
    private static extern int XPending(nint display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(nint display, out Message next);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
