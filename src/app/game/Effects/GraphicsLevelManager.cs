/// <summary>Remembers the size that the screen had when it was first asked.</summary>
public sealed class GraphicsLevelManager
{
    private sealed class State
    {
        public GraphicsLevelManager Instance = new();
    }

    public static GraphicsLevelManager Instance { get => RunLocal<State>.Value.Instance; set => RunLocal<State>.Value.Instance = value; }

    public bool isInitialized { get; private set; }
    public float ScreenWidh { get; private set; }
    public float ScreenHeight { get; private set; }

    public void OnInit()
    {
        // Only the first call stores a size; later ones change nothing, even if the screen has
        // changed. Until then both sizes are 0, which isInitialized tells apart from a real value.
        if (!isInitialized) (ScreenWidh, ScreenHeight, isInitialized) = (Screen.Width, Screen.Height, true);
    }

    public void Setup() { }
}
