using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// The left button as the finger. SDL counts the button as held until it sees it let go, which it never does when the window
/// is hidden in the middle of a drag (a hidden window loses its hold of the pointer), and it would then drop the next press
/// as the same one. So once the system has let the button go, SDL is told. A release that SDL passes on with no press before
/// it, of a press elsewhere or of one from before the window went away, touches nothing: the game takes no release
/// without its press.
/// </summary>
internal sealed unsafe class LeftButton(Window window)
{
    // The window went away while SDL counted the button as held.
    private bool away;

    /// <param name="clicks">SDL's count of quick presses on one spot.</param>
    public void Down(Vector2 at, int clicks)
    {
        away = false;
        Input.QueuePress(window.ToScreen(at), clicks);
    }

    public void Up(Vector2 at)
    {
        away = false;
        Input.QueueRelease(window.ToScreen(at));
    }

    /// <summary>The window went away: the game ends the touch itself.</summary>
    public void Lost() => away = true;

    /// <summary>After the frame's events.</summary>
    public void Check()
    {
        if (!away) return;
        float x, y;
        if ((SDL_GetMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0) away = false;
        else if ((SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
        {
            away = !X11Release.Send(window, new Vector2(x, y));
        }
    }
}
