namespace Kerf.Desktop;

/// <summary>
/// Asks the X server whether the window manager has the window minimised now. SDL keeps a note of its own, from what the
/// manager says as it goes, and a window minimised while SDL waits to see it shown is noted as minimised and then, as SDL
/// shows it, as not: the restore then changes nothing that SDL knows of, and SDL says nothing of it.
/// </summary>
/// <remarks>
/// Minimised is the state that SDL reads too, the hidden one among the manager's states of the window. Some managers give the
/// older iconic state also to a window that is only rolled up to its title bar, or on another desktop, which is neither.
/// </remarks>
internal sealed unsafe class X11Minimised
{
    private const nint AtomType = 4;

    // Far more states than a window has at once.
    private const int Room = 64;

    private readonly nint display, states, hidden;
    private readonly nuint window;

    private X11Minimised(nint display, nuint window)
    {
        this.display = display;
        this.window = window;
        states = X11Property.Atom(display, "_NET_WM_STATE");
        hidden = X11Property.Atom(display, "_NET_WM_STATE_HIDDEN");
    }

    /// <summary>Null where SDL does not draw through X.</summary>
    public static X11Minimised? For(Window window)
    {
        (nint display, nuint id) = Window.X11Of(window.Handle);
        return display == 0 || id == 0 ? null : new X11Minimised(display, id);
    }

    /// <summary>Null where the window has no states: no manager keeps them, or none has taken the window.</summary>
    /// <remarks>On SDL's connection, from the thread that reads its events: the answer is as new as any event read.</remarks>
    public bool? Now
    {
        get
        {
            Span<nint> held = stackalloc nint[Room];
            int count = X11Property.Read(display, window, states, AtomType, held);
            return count < 0 ? null : held[..count].Contains(hidden);
        }
    }
}
