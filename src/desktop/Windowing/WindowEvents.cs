using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// Makes the desktop a phone: the left button (or a touch, which SDL turns into it) is the finger, Esc the back key, and a
/// window without the keyboard or minimised is in the background, until a press on it brings it back.
/// </summary>
internal sealed unsafe class WindowEvents
{
    private readonly Window window;
    private readonly LeftButton finger;
    private readonly X11Minimised? x11;
    private bool hasKeyboard, minimised, takesText;

    // A press on the window while another had the keyboard, which holds until the system gives the keyboard away or the
    // window is minimised: a system may pass the press on before it gives the keyboard, or never give it.
    private bool pressedBehind;

    public WindowEvents(Window window)
    {
        this.window = window;
        finger = new LeftButton(window);
        x11 = X11Minimised.For(window);

        // A window manager may open a window behind the one in front and say nothing, so what holds at the start is asked.
        hasKeyboard = (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;
        minimised = Minimised(told: true);
    }

    public void Pump()
    {
        if (Input.WantsText != takesText)
        {
            takesText = Input.WantsText;
            _ = takesText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
        bool told = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            told |= next.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST;
            Handle(next);
        }
        finger.Check();
        minimised = Minimised(told);

        // A window still in sight goes on loading, so that the game is ready when the player comes back to it.
        App.Focused = (hasKeyboard || pressedBehind || App.Starting) && !minimised;
    }

    /// <summary>What the window is now, whatever order the system's events came in.</summary>
    /// <param name="told">SDL has said something of the window since the last look.</param>
    private bool Minimised(bool told)
    {
        // SDL's own note can be wrong and then stay so (see X11Minimised), so where X can be asked it is: whenever SDL says
        // anything of the window, and at each frame while either says minimised, of which the background has few.
        bool noted = (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        return x11 is not null && (told || noted || minimised) ? x11.Now ?? noted : noted;
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                hasKeyboard = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                (hasKeyboard, pressedBehind) = (false, false);
                finger.Lost();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                pressedBehind = false;
                finger.Lost();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // As a touch does on a phone, the press brings the game to the front and is its first touch there. The window
                // is not raised as well: a system that passes the press on has done that, and a late request would take the
                // keyboard back from a window that the player has gone to since.
                pressedBehind |= !hasKeyboard;
                finger.Down(new Vector2(e.button.x, e.button.y), e.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                finger.Up(new Vector2(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(window.ToScreen(new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(e.key);
                break;
        }
    }

    private void Press(in SDL_KeyboardEvent key)
    {
        if (key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK && !key.repeat) Input.QueueBack();
        if (!takesText) return;
        bool command = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        Input.QueueText(key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => "\b",
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => "\n",
            SDL_Keycode.SDLK_V when command => SDL_GetClipboardText()?.ReplaceLineEndings("") ?? "",
            _ => "",
        });
    }
}
