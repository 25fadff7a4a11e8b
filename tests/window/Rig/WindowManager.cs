using System.Diagnostics;

namespace Kerf.Tests.Window;

/// <summary>
/// A window manager on a display, set to leave the focus where it is when a window opens, as some desktops do and as a click
/// elsewhere during the start does.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private const string Config = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <focus><focusNew>no</focusNew><followMouse>no</followMouse></focus>
        </openbox_config>
        """;

    private readonly TempFolder folder = new();
    private readonly Process manager;
    private readonly string config;
    private bool starting;

    /// <param name="late">
    /// Holds the manager in its start, once it has taken the display and before it acts on what it gets, until
    /// <see cref="FinishStarting"/>: it reads its settings from a pipe there.
    /// </param>
    public WindowManager(VirtualDisplay display, bool late = false)
    {
        config = folder.File("rc.xml");
        if (late) Process.Start("mkfifo", [config]).WaitForExit();
        else File.WriteAllText(config, Config);
        starting = late;
        var start = new ProcessStartInfo("openbox", ["--config-file", config])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        manager = Process.Start(start)!;
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();

        // A manager that runs marks the root window with a window of its own.
        for (var watch = Stopwatch.StartNew(); !display.Ask("xprop", "-root _NET_SUPPORTING_WM_CHECK").Contains("window id"); Thread.Sleep(20))
        {
            if (manager.HasExited || watch.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException("openbox did not start.");
        }
    }

    public void FinishStarting()
    {
        File.WriteAllText(config, Config);
        starting = false;
    }

    public void Dispose()
    {
        // Waiting at the pipe, it does not heed TERM.
        if (starting) manager.Kill();
        GameProcess.Terminate(manager);
        manager.Dispose();
        folder.Dispose();
    }
}
