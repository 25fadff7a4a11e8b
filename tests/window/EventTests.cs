using System.Runtime.InteropServices;

namespace Kerf.Tests.Window;

[Collection(OwnWindow.Collection)]
public class EventTests
{
    [Fact]
    public void TheMouseTheKeysAndTheFocusReachTheGameAsAPhonesWould()
    {
        using var window = new OwnWindow();
        window.Do("search --name Kerf windowfocus --sync sleep 0.2");
        window.Frame();

        // Both clicks are over before the next frame, and the right button is no finger.
        Vector2 corner = VirtualDisplay.Window.Min;
        window.Do($"sleep 0.2 mousemove {corner.X + 300} {corner.Y + 300} click 3 mousemove {corner.X + 100} {corner.Y + 60} click 1");
        window.Until(() => Input.Touch is not null);
        Assert.Equal(new Touch(TouchPhase.Began, new Vector2(100, 900), default), Input.Touch);
        window.Frame();
        Assert.Equal(TouchPhase.Ended, Input.Touch?.Phase);

        window.Do("key x Escape");
        window.Until(() => Input.BackPressed);
        Assert.Equal("", Input.TypedText);

        Input.WantsText = true;
        Run.Current.Options.Clipboard!.Text = "切";
        window.Frame();
        window.Do("key 7 BackSpace ctrl+v Return");
        string typed = "";
        window.Until(() => (typed += Input.TypedText).EndsWith('\n'));
        Assert.Equal("7\b切\n", typed);

        window.Do("search --name Kerf windowunmap");
        window.Until(() => App.InBackground);
        window.Do("search --name Kerf windowmap --sync windowfocus");
        window.Until(() => !App.InBackground);
    }

    private const string Kerf = "search --name ^Kerf$", Desktop = "search --maxdepth 0 --name ^$";

    [Fact]
    public void AWindowThatHasGoneWhenXIsAskedAboutItEndsNothing()
    {
        using var window = new OwnWindow();

        // As SDL asks about the frame that a window manager has just destroyed; Xlib's own handler would end the process at
        // the error, here on a connection of the test's own, since the handler serves all of them.
        nint connection = XOpenDisplay(null);
        Assert.NotEqual(0, connection);
        Assert.Equal(0, XTranslateCoordinates(connection, 0x1fffff, XDefaultRootWindow(connection), 0, 0, out _, out _, out _));
        XCloseDisplay(connection);
        window.Do("search --name ^Kerf$ windowsize --sync 600 960");
        window.Until(() => Screen.Size.X == 600);
    }

    /// <param name="leave">Done in the middle of a drag.</param>
    /// <param name="then">
    /// What the player does after coming back: a click or a drag, having let the button go while away, or a drag that begins
    /// on the desktop and ends in the window; or only now letting go of the button held all along.
    /// </param>
    [Theory]
    [InlineData($"{Desktop} windowfocus", $"{Kerf} windowfocus --sync", "click")]
    [InlineData($"{Kerf} windowunmap --sync", $"{Kerf} windowmap --sync windowfocus --sync", "click")]
    [InlineData($"{Kerf} windowunmap --sync", $"{Kerf} windowmap --sync windowfocus --sync", "drag")]
    [InlineData($"{Kerf} windowunmap --sync", $"{Kerf} windowmap --sync windowfocus --sync", "from the desktop")]
    [InlineData($"{Kerf} windowunmap --sync", $"{Kerf} windowmap --sync windowfocus --sync", "let go")]
    public void LeavingTheWindowMidDragCancelsTheTouchAndTheNextPressIsAPress(string leave, string back, string then)
    {
        using var window = new OwnWindow();
        window.Do($"{Kerf} windowfocus --sync sleep 0.2");
        window.Frame();
        Vector2 corner = VirtualDisplay.Window.Min;
        window.Do($"mousemove {corner.X + 270} {corner.Y + 300} mousedown 1 sleep 0.1 mousemove {corner.X + 270} {corner.Y + 400}");
        window.Until(() => Input.Touch?.Phase == TouchPhase.Moved);

        var touches = new List<Touch>();
        bool Seen(bool condition)
        {
            if (Input.Touch is { } touch) touches.Add(touch);
            return condition;
        }
        bool heldAllAlong = then == "let go";
        window.Do(leave + (heldAllAlong ? "" : " mouseup 1"));
        window.Until(() => Seen(App.InBackground));
        window.Do(back);
        window.Until(() => Seen(!App.InBackground));
        Assert.Contains(TouchPhase.Cancelled, touches.Select(touch => touch.Phase));

        touches.Clear();
        window.Do($"mousemove {corner.X + 100} {corner.Y + 860}");
        if (heldAllAlong || then == "from the desktop")
        {
            // No press in the window, so no finger: letting go there touches nothing. The drag moves in steps, a frame apart.
            string[] moves = heldAllAlong ? ["mouseup 1"]
                : [$"mousemove {corner.X - 60} {corner.Y + 860}", "mousedown 1", .. Enumerable.Range(1, 8)
                    .Select(step => $"mousemove {corner.X - 60 + step * 20} {corner.Y + 860}"), "mouseup 1"];
            foreach (string move in moves)
            {
                window.Do(move);
                window.Frame();
                Seen(true);
            }
            for (int frame = 0; frame < 10; frame++)
            {
                window.Frame();
                Seen(true);
            }
            Assert.Empty(touches);
            return;
        }

        // Each step waits for the game to see it, so that a drag's press is seen while the button is down.
        (string Command, TouchPhase Phase)[] steps = then == "click"
            ? [("click 1", TouchPhase.Ended)]
            : [("mousedown 1", TouchPhase.Began), ("mousemove_relative 0 40", TouchPhase.Moved), ("mouseup 1", TouchPhase.Ended)];
        foreach ((string command, TouchPhase phase) in steps)
        {
            window.Do(command);
            window.Until(() => Seen(touches.Any(touch => touch.Phase == phase)));
        }
        Touch[] ends = [.. touches.Where(touch => touch.Phase is TouchPhase.Began or TouchPhase.Ended)];
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], ends.Select(touch => touch.Phase));
        Assert.Equal([new Vector2(100, 100), new Vector2(100, then == "drag" ? 60 : 100)], ends.Select(touch => touch.Position));
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XTranslateCoordinates(
        nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
