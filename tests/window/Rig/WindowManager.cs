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

    /// <param name="asShipped">
    /// With the configuration that it comes with, which gives a window the focus when it opens; otherwise set to leave the
    /// focus where it is, as some desktops do and as a click elsewhere during the start does.
    /// </param>
    public WindowManager(VirtualDisplay display, bool asShipped = false)
    {
        string config = folder.File("rc.xml");
        File.WriteAllText(config, """
            <openbox_config xmlns="http://openbox.org/3.4/rc">
              <focus><focusNew>no</focusNew><followMouse>no</followMouse></focus>
            </openbox_config>
            """);

        // With no file named it reads the user's configuration before the shipped one, so the user's is looked for in an empty folder.
        var start = new ProcessStartInfo("openbox", asShipped ? [] : ["--config-file", config])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["XDG_CONFIG_HOME"] = folder.Path },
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

    public void Dispose()
    {
        GameProcess.Terminate(manager);
        manager.Dispose();
        folder.Dispose();
    }
}
