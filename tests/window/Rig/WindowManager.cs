using System.Diagnostics;

namespace Kerf.Tests.Window;

/// <summary>
/// A window manager on a display. Either way it takes a click on a window behind another to bring that window to the front,
/// and then passes the click on.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Process manager;
    private readonly string config, settings, started;
    private bool starting, held;

    /// <param name="asShipped">
    /// With the configuration that it comes with, which gives a window the focus when it opens; otherwise set to leave the
    /// focus where it is, as some desktops do and as a click elsewhere during the start does.
    /// </param>
    /// <param name="late">
    /// Holds the manager in its start, once it has taken the display and before it acts on what it gets, until
    /// <see cref="FinishStarting"/>: it reads its settings from a pipe there.
    /// </param>
    /// <param name="applications">Rules for windows, as openbox's <c>application</c> elements.</param>
    public WindowManager(VirtualDisplay display, bool asShipped = false, bool late = false, string applications = "")
    {
        config = folder.File("rc.xml");
        settings = $"""
            <openbox_config xmlns="http://openbox.org/3.4/rc">
              <focus><focusNew>no</focusNew><followMouse>no</followMouse></focus>
              <applications>{applications}</applications>
            </openbox_config>
            """;
        if (late) Process.Start("mkfifo", [config]).WaitForExit();
        else File.WriteAllText(config, settings);
        starting = late;

        // With no file named it reads the user's configuration before the shipped one, so the user's is looked for in an empty folder.
        // It runs the command once its start is over, the windows that were there already taken.
        started = folder.File("started");
        string[] arguments = asShipped && !late ? [] : ["--config-file", config];
        var start = new ProcessStartInfo("openbox", [.. arguments, "--startup", $"touch {started}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["XDG_CONFIG_HOME"] = folder.Path },
        };
        manager = Process.Start(start)!;
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();

        // A manager that runs marks the root window with a window of its own.
        Await(() => display.Ask("xprop", "-root _NET_SUPPORTING_WM_CHECK").Contains("window id"), "openbox did not start.");
    }

    public void FinishStarting()
    {
        File.WriteAllText(config, settings);
        starting = false;
    }

    /// <summary>Stops the manager where it is, as a machine busy elsewhere does: what it is sent meanwhile waits for it.</summary>
    /// <remarks>
    /// Not before its start is over: it takes the windows that are there with the display grabbed, and stopped then it would
    /// leave every other program on the display waiting for good.
    /// </remarks>
    public void Hold()
    {
        Await(() => File.Exists(started), "openbox did not finish starting.");
        GameProcess.Signal(manager.Id, "STOP");
        held = true;
    }

    public void GoOn()
    {
        GameProcess.Signal(manager.Id, "CONT");
        held = false;
    }

    /// <summary>Ends the manager at once, as a crash does.</summary>
    public void Crash()
    {
        manager.Kill();
        manager.WaitForExit();
        held = false;
    }

    private void Await(Func<bool> condition, string failure)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (manager.HasExited || watch.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException(failure);
        }
    }

    public void Dispose()
    {
        if (held) GoOn();
        // Waiting at the pipe, it does not heed TERM.
        if (starting) manager.Kill();
        GameProcess.Terminate(manager);
        manager.Dispose();
        folder.Dispose();
    }
}
