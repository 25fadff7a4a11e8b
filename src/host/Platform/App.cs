namespace Kerf.Host;

/// <summary>The application as the system sees it: in front or in the background, and asked to quit.</summary>
public static class App
{
    private sealed class State
    {
        public bool Focused = true, Covered, InBackground, QuitRequested;
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>Set by the back end: the window has the keyboard and is not minimised.</summary>
    public static bool Focused { get => S.Focused; set => S.Focused = value; }

    /// <summary>Set by the platform while a page of its own (an overlay object) covers the game.</summary>
    public static bool Covered { get => S.Covered; set => S.Covered = value; }

    /// <summary>The game stands still and is silent. Follows the two flags above at the start of a frame.</summary>
    public static bool InBackground => S.InBackground;

    public static bool QuitRequested => S.QuitRequested;

    public static void Quit() => S.QuitRequested = true;

    internal static void ApplyStateChanges()
    {
        State state = S;
        bool background = state.Covered || !state.Focused;
        if (background == state.InBackground) return;
        state.InBackground = background;
        Input.Interrupt(background);
        Stage.Current.AnnounceBackground(background);
    }
}
