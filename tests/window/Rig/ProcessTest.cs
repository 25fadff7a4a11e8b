namespace Kerf.Tests.Window;

/// <summary>A test of the real executable on a display of its own, with a data folder and a hand on the mouse.</summary>
public abstract class ProcessTest : IDisposable
{
    protected static readonly Rect Window = VirtualDisplay.Window;

    protected readonly VirtualDisplay display = new();
    protected readonly TempFolder data = new();
    protected readonly Hand hand;

    protected ProcessTest() => hand = new Hand(display);

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
        GC.SuppressFinalize(this);
    }
}
