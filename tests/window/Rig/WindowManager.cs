using System.Diagnostics;

namespace Kerf.Tests.Window;

/// <summary>
/// A window manager on a display, set to leave the focus where it is when a window opens, as some desktops do and as a click
/// elsewhere during the start does.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Process manager;

    public WindowManager(VirtualDisplay display)
    {
        string config = folder.File("rc.xml");
        File.WriteAllText(config, """
            <openbox_config xmlns="http://openbox.org/3.4/rc">
              <focus><focusNew>no</focusNew><followMouse>no</followMouse></focus>
            </openbox_config>
            """);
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

    public void Dispose()
    {
        GameProcess.Terminate(manager);
        manager.Dispose();
        folder.Dispose();
    }
}
