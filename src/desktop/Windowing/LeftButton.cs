using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// The left button as the finger. SDL counts the button as held until it sees it let go, which it never does when the window
/// is hidden in the middle of a drag (a hidden window loses its hold of the pointer), and it then swallows the next press as
/// the same one. So while SDL's count and the button itself disagree, the press is told from the button.
/// </summary>
internal sealed unsafe class LeftButton(Window window)
{
    // A press has gone to the game, and its release has not, since the window was last lost.
    private bool pressed;

    // SDL counts the button as held, but it was let go while the window was away.
    private bool releaseMissed;

    public void Down(Vector2 at)
    {
        (pressed, releaseMissed) = (true, false);
        Input.QueuePress(window.ToScreen(at));
    }

    /// <param name="inFront">The window has the keyboard and is in sight.</param>
    public void Up(Vector2 at, bool inFront)
    {
        // A click within one frame, whose press SDL swallowed.
        if (releaseMissed && !pressed && inFront) Input.QueuePress(window.ToScreen(at));
        (pressed, releaseMissed) = (false, false);
        Input.QueueRelease(window.ToScreen(at));
    }

    /// <summary>The window went away: the game ends the touch itself, and the next press begins a new one.</summary>
    public void Lost() => pressed = false;

    /// <summary>After the frame's events.</summary>
    public void Check(bool inFront)
    {
        if (pressed) return;
        float x, y;
        if ((SDL_GetMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
        {
            releaseMissed = false;
            return;
        }

        // Held since before the window went away, or let go meanwhile; only the system knows which.
        if ((SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0) releaseMissed = true;
        else if (releaseMissed && inFront && SDL_GetMouseFocus() == window.Handle)
        {
            pressed = true;
            Input.QueuePress(window.ToScreen(new Vector2(x, y)));
        }
    }
}
