using System.Runtime.InteropServices;

namespace Kerf.Desktop;

/// <summary>
/// Keeps a window that someone else has just destroyed from ending the game. SDL reads a moved window's place through the
/// window manager's frame around it, and a manager destroys that frame when it lets the window go, as it does while the game
/// closes; if the frame goes between SDL's two requests, X answers with an error, and Xlib's own handler ends the process for
/// any error. Every other error still goes to the handler that was there before.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string Xlib = "libX11.so.6";
    private const byte BadWindow = 3;

    private static delegate* unmanaged<nint, ErrorEvent*, int> previous;
    private static ILogSink? log;

    /// <summary>Put in place before SDL opens the display, so that SDL's own handler passes errors on to this one.</summary>
    public static void Install(ILogSink sink)
    {
        log = sink;
        if (!OperatingSystem.IsLinux() || previous is not null || !NativeLibrary.TryLoad(Xlib, out nint library)) return;
        if (!NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setHandler)) return;
        var set = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, delegate* unmanaged<nint, ErrorEvent*, int>>)setHandler;
        previous = set(&Handle);
    }

    [UnmanagedCallersOnly]
    private static int Handle(nint display, ErrorEvent* error)
    {
        if (error->ErrorCode != BadWindow) return previous is null ? 0 : previous(display, error);
        log?.Write(LogLevel.Info, $"#Window# X window 0x{error->ResourceId:x} was gone by request {error->RequestCode}; the game goes on");
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId, Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }
}
