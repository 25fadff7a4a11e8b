namespace Kerf.Host;

/// <summary>The application as the system sees it: in front or in the background, and asked to quit.</summary>
public static class App
{
    private sealed class State
    {
        public bool Focused = true, Covered, Starting, InBackground, QuitRequested;
    }

    // In the log, since a game that stands still looks, from outside, like one that hangs.
    public const string BackgroundLine = "#App# In the background", FrontLine = "#App# In front";

    private static State S => RunLocal<State>.Value;

    /// <summary>
    /// Set by the back end: the window has the keyboard, or was pressed while it had not, and is not minimised (but see
    /// <see cref="Starting"/>).
    /// </summary>
    public static bool Focused { get => S.Focused; set => S.Focused = value; }

    /// <summary>Set by the platform while a page of its own (an overlay object) covers the game.</summary>
    public static bool Covered { get => S.Covered; set => S.Covered = value; }

    /// <summary>
    /// Set by the game from its start until it is ready to play, or knows that it never will be. Meanwhile a back end whose
    /// window can lose the focus and still be seen keeps it in front, so that a window opened behind another gets that far.
    /// </summary>
    public static bool Starting { get => S.Starting; set => S.Starting = value; }

    /// <summary>The game stands still and is silent. Follows <see cref="Focused"/> and <see cref="Covered"/> at the start of a frame.</summary>
    public static bool InBackground => S.InBackground;

    public static bool QuitRequested => S.QuitRequested;

    public static void Quit() => S.QuitRequested = true;

    internal static void ApplyStateChanges()
    {
        State state = S;
        bool background = state.Covered || !state.Focused;
        if (background == state.InBackground) return;
        state.InBackground = background;
        Log.Info(background ? BackgroundLine : FrontLine);
        Input.Interrupt(background);
        Stage.Current.AnnounceBackground(background);
    }
}
