using Kerf.Desktop;

namespace Kerf.Tests.Window;

/// <summary>A window of the test's own process with an empty scene, which the test sees from both sides.</summary>
public sealed class OwnWindow : IDisposable
{
    /// <summary>A process has one at a time, so the tests that open one share this collection.</summary>
    public const string Collection = nameof(OwnWindow);

    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();
    private readonly TestLog log = new();
    private readonly DesktopGame game;

    public OwnWindow()
    {
        display.Adopt();
        game = new DesktopGame(Settings.Read([$"--DataDir={data.Path}"]), options => options with { Log = log });
    }

    public void Do(string commands) => display.Do(commands);

    /// <summary>A property of the game's window, as xprop prints it.</summary>
    public string Property(string name) => display.Ask("xprop", $"-id {display.Do("search --name ^Kerf$")} -len 16777216 -notype 32c {name}");

    /// <summary>Turns frames until the condition holds.</summary>
    public void Until(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++, Frame(), game.WaitForNextFrame()) Assert.InRange(frame, 0, 600);
    }

    public void Frame()
    {
        game.Frame();
        game.Present();
    }

    /// <summary>Draws, and answers the colour at a point of the game's screen.</summary>
    public Color32 At(Vector2 point)
    {
        // The second frame is for the X server, which by then has taken the first.
        Frame();
        Frame();
        Rect window = VirtualDisplay.Window;
        return display.Read(new Rect(window.X + point.X, window.Max.Y - 1 - point.Y, 1, 1))[0];
    }

    public Color32 At(Vector3 world) => At(Camera.Main!.WorldToScreen(world));

    public void Dispose()
    {
        game.Dispose();
        display.Dispose();
        data.Dispose();
        Assert.Empty(log.Errors);
    }
}
