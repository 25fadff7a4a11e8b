using Ostra;

namespace Tolk;

// Ads laid over the game: the square under a dialog, and the cross-promotion slot (hutui).
public static partial class AD
{
    private const float screenRate169 = 16f / 9;
    private const float SmallestSquare = 0.2f;
    private const int SquareMargin = 20;

    private sealed class NativeState
    {
        public bool isLoadMsgOpened, hutuiIsShowing;
        public int hutuiDeepWillRestore;

        // Opens the square that was asked for last, again.
        public Action? reopenLoadMsg;

        // The holds laid over that square, the newest last. The newest decides what shows: its own square, or none.
        public readonly List<Hold> holds = [];
    }

    private sealed class Hold(Action? square)
    {
        public readonly Action? square = square;
    }

    /// <summary>A square is asked for: it shows, or will when the holds over it end.</summary>
    public static bool isLoadMsgOpened => Native.isLoadMsgOpened || Native.holds.Exists(hold => hold.square is not null);

    private static NativeState Native => RunLocal<NativeState>.Value;

    /// <summary>Opens the square at the bottom of the screen.</summary>
    /// <param name="rate">Its side, margins included, as a share of the screen's width.</param>
    /// <param name="autoScaleUp">On a screen taller than 16:9 it grows into the extra room.</param>
    public static void OpenLoadMsg(float rate, bool autoScaleUp) => OpenSquare(nameof(OpenLoadMsg), rate, autoScaleUp, fourByThree: false);

    public static void OpenLoadMsg_4_3(float rate, bool autoScaleUp) =>
        OpenSquare(nameof(OpenLoadMsg_4_3), rate, autoScaleUp, fourByThree: true);

    public static void CloseLoadMsg()
    {
        Log.Info($"{Tag}AD CloseLoadMsg");

        // Held, it is not on the screen, and what is belongs to the hold.
        if (Native.holds.Count == 0) CloseAD(AdNames.LoadMsg);
        Native.isLoadMsgOpened = false;
    }

    /// <summary>
    /// Takes the square off the screen, and keeps one asked for meanwhile from showing, until the returned action runs. Then
    /// the square that is open by then shows again, so a prompt laid over a dialog hands the dialog's square back. Holds nest.
    /// </summary>
    /// <returns>Ends this hold; calling it again does nothing.</returns>
    public static Action HoldLoadMsg()
    {
        Log.Info($"{Tag}AD HoldLoadMsg holds:{Native.holds.Count}");
        return Lay(new Hold(null));
    }

    /// <summary>
    /// Holds the square as <see cref="HoldLoadMsg()"/> does, and shows one of the holder's own in its place, so that a dialog
    /// with a square of its own hands the square beneath back when it goes. A later hold covers this one in turn.
    /// </summary>
    /// <returns>Ends this hold and takes its square away; calling it again does nothing.</returns>
    public static Action HoldLoadMsg(float rate, bool autoScaleUp)
    {
        Log.Info($"{Tag}AD HoldLoadMsg rate={rate}, autoScaleUp:{autoScaleUp}, holds:{Native.holds.Count}");
        bool fits = !haveNoAD && Fitted(rate, autoScaleUp) is not null;
        return Lay(new Hold(fits ? Place : null));

        // Fitted to the screen as it is when it shows, again after a later hold.
        void Place()
        {
            if (Fitted(rate, autoScaleUp) is { } fitted) PlaceSquare(fitted, fourByThree: false);
            else CloseAD(AdNames.LoadMsg);
        }
    }

    private static Action Lay(Hold hold)
    {
        NativeState native = Native;
        Action? before = OnTop(native);
        native.holds.Add(hold);
        Show(before, OnTop(native));
        return () =>
        {
            int at = native.holds.IndexOf(hold);
            if (at < 0) return;
            native.holds.RemoveAt(at);
            if (at == native.holds.Count) Show(hold.square, OnTop(native));
        };
    }

    // What belongs on the screen now: the newest hold's square or none, and with no hold the square asked for last.
    private static Action? OnTop(NativeState native) =>
        native.holds.Count > 0 ? native.holds[^1].square : native.isLoadMsgOpened ? native.reopenLoadMsg : null;

    private static void Show(Action? before, Action? now)
    {
        if (now is not null) now();
        else if (before is not null) CloseAD(AdNames.LoadMsg);
    }

    /// <summary>Opens the slot over the marker, by default the scene's, as soon as it is ready and nothing hides it.</summary>
    public static void ShowHutui(AdHutui? marker = null)
    {
        if (WantHutui(marker) is not { } found) return;
        (Rect area, Vector2 window) = (found.showAdArea, found.showWinSize);
        Log.Info($"{Tag}AD OpenHutui x:{area.X} y:{area.Y} width:{area.Width} height:{area.Height} "
            + $"winWidth:{window.X} winHeight:{window.Y}");
        ADManager.Instance?.OpenYsAdWhenReady(AdNames.Hutui, area.Width, area.Height, area.X, area.Y, window.X, window.Y);
    }

    /// <summary>The same over the marker's own rectangle.</summary>
    public static void ShowHutuiRect(AdHutui marker)
    {
        if (WantHutui(marker) is not null) ADManager.Instance?.OpenYsAdWhenReady(AdNames.Hutui, marker.SceneObject.RectTransform);
    }

    /// <param name="willRestore">Hides it only until the matching <see cref="RestoreHutui"/>. Such hides nest.</param>
    public static void HideHutui(bool willRestore = false)
    {
        Log.Info($"{Tag}HideHutui        willRestore:{willRestore} deepWillRestore:{Native.hutuiDeepWillRestore}");
        if (willRestore) Native.hutuiDeepWillRestore++;
        else (Native.hutuiDeepWillRestore, Native.hutuiIsShowing) = (0, false);
        CloseHutui();
    }

    public static void RestoreHutui()
    {
        Log.Info($"{Tag}RestoreHutui     deepWillRestore:{Native.hutuiDeepWillRestore}");
        if (Native.hutuiDeepWillRestore > 0) Native.hutuiDeepWillRestore--;
        if (Native is { hutuiIsShowing: true, hutuiDeepWillRestore: 0 }) ShowHutui();
    }

    public static void CloseHutui()
    {
        Log.Info($"{Tag}AD CloseHutui");
        CloseAD(AdNames.Hutui);
    }

    /// <returns>The marker to open the slot over now, if any.</returns>
    private static AdHutui? WantHutui(AdHutui? marker)
    {
        Log.Info($"{Tag}ShowHutui        deepWillRestore:{Native.hutuiDeepWillRestore}");
        Native.hutuiIsShowing = true;

        // Every level asks for the slot, also when it has not become ready since the last one did.
        if (Native.hutuiDeepWillRestore > 0 || ADManager.Instance?.IsWaitingToOpen(AdNames.Hutui) == true) return null;
        marker ??= Scene.Find<AdHutui>();
        if (marker is null) HideHutui(willRestore: false);
        marker?.CalcShowParams();
        return marker;
    }

    private static void OpenSquare(string operation, float rate, bool autoScaleUp, bool fourByThree)
    {
        if (haveNoAD) return;
        Log.Info($"{Tag}AD {operation}, rate={rate}, autoScaleUp:{autoScaleUp}");
        Native.reopenLoadMsg = () => OpenSquare(operation, rate, autoScaleUp, fourByThree);
        if (Fitted(rate, autoScaleUp) is not { } fitted)
        {
            Log.Info($"{Tag}AD OpenLoadMsg heightRate:{rate}, will not show");
            return;
        }

        // Held, it counts as open and shows when the holds end, fitted to the screen as it is then.
        Native.isLoadMsgOpened = true;
        if (Native.holds.Count == 0) PlaceSquare(fitted, fourByThree);
    }

    /// <returns>The side, margins included, as a share of the screen's width; null when that is too small to show.</returns>
    private static float? Fitted(float rate, bool autoScaleUp)
    {
        float tallness = (float)Screen.Height / Screen.Width;
        if (rate < 1 && autoScaleUp && tallness > screenRate169) rate += tallness - screenRate169;
        rate = Maths.Clamp01(rate);
        return rate < SmallestSquare ? null : rate;
    }

    private static void PlaceSquare(float rate, bool fourByThree)
    {
        float tallness = (float)Screen.Height / Screen.Width;
        int width = tallness < screenRate169 ? Maths.Round(Screen.Height / screenRate169) : Screen.Width;
        int cell = (int)(rate * width), side = cell - 2 * SquareMargin, trimmed = fourByThree ? side / 4 : 0;
        int x = (Screen.Width - cell) / 2 + SquareMargin, y = Screen.Height - cell + SquareMargin;
        ADManager.Instance?.OpenYsAd(AdNames.LoadMsg, side, side - trimmed, x, y + trimmed, Screen.Width, Screen.Height);
    }
}
