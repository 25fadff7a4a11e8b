/// <summary>
/// The banner and a native square share the bottom of the screen, so the banner gives way while a square is meant to show.
/// Squares overlap as dialogs open over one another or hand over, in any order: the banner comes back when the last of
/// them goes, and only if it was up when the first came, so that it does not return under a screen that keeps it away.
/// </summary>
public static class BannerYield
{
    private sealed class State
    {
        public int holds;
        public bool wasShowing;
    }

    private static State S => RunLocal<State>.Value;

    /// <returns>Ends this hold; calling it again does nothing.</returns>
    public static Action GiveWay()
    {
        State state = S;
        if (state.holds++ == 0) state.wasShowing = Tolk.AD.isBannerShowing;
        Tolk.AD.CloseBanner();
        bool held = true;
        return () =>
        {
            if (!held) return;
            held = false;
            if (--state.holds == 0 && state.wasShowing) Tolk.AD.OpenBanner();
        };
    }
}
