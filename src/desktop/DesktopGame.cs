using System.Runtime.InteropServices;
using Kerf.Desktop.Sdk;

namespace Kerf.Desktop;

/// <summary>A run in a window, with all that it borrows from the machine. Its owner loads a scene and turns the frames.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly Stack<IDisposable> owned = [];
    private readonly Window window;
    private readonly WindowEvents events;
    private readonly Pacer pacer = new();
    private volatile bool terminated;

    /// <param name="configure">Changes what the run is given, for a benchmark that listens in.</param>
    /// <exception cref="StartupException">The machine lacks something.</exception>
    public DesktopGame(Settings settings, Func<RunOptions, RunOptions>? configure = null)
    {
        NativeHeap.ReturnLargeBlocks();

        // Finding the font takes about as long as opening the window.
        Task<bool> hasFont = Task.Run(HasChineseFont);
        try
        {
            Own(new DataFolderLock(settings.DataDir));
            var options = new RunOptions
            {
                Log = Own(new LogFile(settings.DataDir)),
                DataDir = settings.DataDir,
                Settings = settings.Values,
                Seed = Random.Shared.Next(),
                Clipboard = new Clipboard(),
                NetworkReachable = settings.NeedsNetwork ? null : static () => true,
            };
            window = Own(new Window(options.Log));
            WindowIcon.Set(window, Path.Combine(options.AssetsDir, "sprites", "icon.png"));
            X11Background.Set(window, GlRenderer.Bars);
            events = new WindowEvents(window);
            Renderer = Own(new GlRenderer(window.Gl, Path.Combine(options.AssetsDir, "shaders")));
            options = options with { Renderer = Renderer, AudioOutput = Own(new AudioDevice(options.Log)).Mixer };
            if (!hasFont.Result)
            {
                throw new StartupException("Kerf needs a Chinese font: install Noto Sans CJK (the package fonts-noto-cjk) and try again.",
                    "Kerf 需要中文字体：请安装 Noto Sans CJK（软件包 fonts-noto-cjk），然后再试。");
            }

            // Owned before the run, so that they go only after its last save: a logout sends HUP while the game still answers
            // TERM.
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate));

            // Sent when the terminal that started the game closes.
            Own(PosixSignalRegistration.Create(PosixSignal.SIGHUP, Terminate));
            Run = Own(new Run(configure?.Invoke(options) ?? options));
            LoadPreferences();
            FitToWindow();
            SdkStandIn.Install();
        }
        catch
        {
            // Leaving while the font service is at work on another thread can crash the process.
            hasFont.Wait();
            Dispose();
            throw;
        }
    }

    public Run Run { get; }
    public GlRenderer Renderer { get; }
    public bool IsRunning => !terminated && !App.QuitRequested;

    /// <summary>Takes the window's events, steps the game and draws it.</summary>
    public void Frame()
    {
        events.Pump();
        FitToWindow();
        Run.Frame(pacer.StartFrame());
    }

    public void Present() => window.Swap(Screen.VSyncCount);

    public void WaitForNextFrame() => pacer.Wait(window.SyncedFrameRate);

    public void Dispose()
    {
        while (owned.TryPop(out IDisposable? part)) part.Dispose();
    }

    private static bool HasChineseFont()
    {
        try
        {
            return Fonts.HasChinese;
        }
        catch (TypeInitializationException)
        {
            // The text library does not load without the system's font service.
            return false;
        }
    }

    // Starting over in their place would lose the player's progress at the first save.
    private static void LoadPreferences()
    {
        try
        {
            Preferences.Load();
        }
        catch (UnreadablePreferencesException refusal)
        {
            throw new StartupException(
                $"Kerf cannot read its saved progress in {refusal.File} ({refusal.Reason.TrimEnd('.')}) and has changed nothing: " +
                "make the file readable for this user, or move it away, and start again.",
                $"读不出 {refusal.File} 里的游戏进度，所以什么都没改：请让当前用户能读这个文件，或者把它移走，然后重新启动。");
        }
    }

    private T Own<T>(T part) where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    private void FitToWindow()
    {
        Viewport viewport = Renderer.Viewport = window.Viewport;
        Screen.Resize(viewport.Width, viewport.Height);
    }

    /// <summary>Ends the loop instead of the process, so that the game saves.</summary>
    private void Terminate(PosixSignalContext signal) => signal.Cancel = terminated = true;
}
