using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// The message box of a refused start. On Linux SDL shows it through zenity where zenity is installed, and zenity writes GTK's
/// warnings on the standard error that it inherits, where the game's one line has to stand alone.
/// </summary>
internal static unsafe partial class RefusalBox
{
    // Linux's numbers.
    private const int StandardError = 2, DuplicateClosedOnExec = 1030;

    /// <summary>
    /// Whether there is a display to show a box on. Without one SDL would still start zenity twice, only to hear it fail.
    /// </summary>
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return HasX11Display() || HasWaylandDisplay();
    }

    /// <remarks>Call it once the game's own line is on standard error.</remarks>
    public static void Show(string title, string text)
    {
        if (!OperatingSystem.IsLinux())
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
            return;
        }
        // What zenity says goes nowhere, for as long as the box is shown: the copy kept aside is not handed on to it.
        int kept = Fcntl(StandardError, DuplicateClosedOnExec, StandardError + 1);
        using (var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write))
        {
            if (kept >= 0) Dup2((int)nowhere.DangerousGetHandle(), StandardError);
        }
        try
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
        }
        finally
        {
            if (kept >= 0)
            {
                Dup2(kept, StandardError);
                Close(kept);
            }
        }
    }

    private static bool HasX11Display()
    {
        try
        {
            nint server = XOpenDisplay(null);
            if (server == 0) return false;
            XCloseDisplay(server);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library SDL has no X11 box either.
            return false;
        }
    }

    // Where the Wayland library looks for the compositor: WAYLAND_DISPLAY, or wayland-0, in the user's runtime folder.
    private static bool HasWaylandDisplay()
    {
        string name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } set ? set : "wayland-0";
        string? folder = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!Path.IsPathRooted(name) && string.IsNullOrEmpty(folder)) return false;
        return File.Exists(Path.IsPathRooted(name) ? name : Path.Combine(folder!, name));
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Fcntl(int descriptor, int command, int argument);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
