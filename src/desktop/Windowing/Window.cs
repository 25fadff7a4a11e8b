using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>The one window and its GL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    // Of the display's height, which leaves room for the title bar.
    private const float HeightShare = 15f / 16;
    private const int FallbackHeight = 960, SmallestWidth = 180, SmallestHeight = 320;

    // A hint that SDL reads but its bindings do not name.
    private const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    private readonly SDL_GLContextState* context;
    private int swapInterval = -1;
    private bool synced;

    public Window(ILogSink log)
    {
        SDL_SetAppMetadata("Kerf", (string?)null, "kerf");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Through X's input extension SDL hears each click twice, from the mouse and from the pointer that the mouse drives,
        // and drops the second press while the button is down. A window manager that holds a click until it has brought the
        // window to the front holds back only the pointer's, so a quick click was over before its copy came, and counted
        // twice. X's own events bring each click once; a touch screen still moves the pointer.
        SDL_SetHint(X11InputExtension, "0");

        // Left to itself SDL drops the click that gives the window the focus; the game takes it, as a phone takes any touch.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        X11Errors.Install(log);

        // With no display SDL would settle for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartupException("Kerf found no display: start it from a desktop, or set DISPLAY to a running X server.",
                "找不到显示屏：请在桌面上启动，或者把 DISPLAY 设为正在运行的 X 服务器。");
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        SDL_Rect display;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? (int)(display.h * HeightShare) : FallbackHeight;
        // Made hidden and then shown, so that a window manager that misses the request to show it can be asked again.
        Handle = SDL_CreateWindow("Kerf", height * 9 / 16, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Handle is not null)
        {
            using (MapReminder.For(Handle, log)) SDL_ShowWindow(Handle);
        }
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            string? reason = SDL_GetError();
            SDL_Quit();
            throw new StartupException($"Kerf needs OpenGL 3.3: install or update the graphics driver and try again ({reason}).",
                "Kerf 需要 OpenGL 3.3：请安装或更新显卡驱动，然后再试。");
        }
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>SDL's connection to the X server and the X window beneath a window; zeros where SDL does not draw through X.</summary>
    public static (nint Display, nuint Id) X11Of(SDL_Window* handle)
    {
        if (SDL_GetCurrentVideoDriver() != "x11") return default;
        SDL_PropertiesID properties = SDL_GetWindowProperties(handle);
        return (SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
            (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }

    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Viewport.Within(width, height);
        }
    }

    /// <summary>A point of the window, as SDL gives it, on the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point) => Viewport.ToScreen(point * SDL_GetWindowPixelDensity(Handle));

    /// <summary>The frames a second that vertical sync should give; 0 without it.</summary>
    public float SyncedFrameRate
    {
        get
        {
            SDL_DisplayMode* mode = synced ? SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) : null;
            return mode is null ? 0 : mode->refresh_rate / swapInterval;
        }
    }

    public void Swap(int vSyncCount)
    {
        if (vSyncCount != swapInterval) synced = SDL_GL_SetSwapInterval(swapInterval = vSyncCount) && vSyncCount > 0;
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
