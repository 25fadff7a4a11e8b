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
        public int hutuiDeepWillRestore, loadMsgHolds;

        // Opens the square that was asked for last, again.
        public Action? reopenLoadMsg;
    }

    public static bool isLoadMsgOpened => Native.isLoadMsgOpened;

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
        CloseAD(AdNames.LoadMsg);
        Native.isLoadMsgOpened = false;
    }

    /// <summary>
    /// Takes the square off the screen, and keeps one asked for meanwhile from showing, until the returned action runs. Then
    /// the square that is open by then shows again, so a prompt laid over a dialog hands the dialog's square back. Holds nest.
    /// </summary>
    /// <returns>Ends this hold; calling it again does nothing.</returns>
    public static Action HoldLoadMsg()
    {
        NativeState native = Native;
        Log.Info($"{Tag}AD HoldLoadMsg holds:{native.loadMsgHolds}");
        if (native.loadMsgHolds++ == 0) CloseAD(AdNames.LoadMsg);
        bool held = true;
        return () =>
        {
            if (!held) return;
            held = false;
            if (--native.loadMsgHolds == 0 && native.isLoadMsgOpened) native.reopenLoadMsg?.Invoke();
        };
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
        float asked = rate;
        Native.reopenLoadMsg = () => OpenSquare(operation, asked, autoScaleUp, fourByThree);
        float tallness = (float)Screen.Height / Screen.Width;
        int width = tallness < screenRate169 ? Maths.Round(Screen.Height / screenRate169) : Screen.Width;
        if (rate < 1 && autoScaleUp && tallness > screenRate169) rate += tallness - screenRate169;
        rate = Maths.Clamp01(rate);
        if (rate < SmallestSquare)
        {
            Log.Info($"{Tag}AD OpenLoadMsg heightRate:{rate}, will not show");
            return;
        }

        // Held, it counts as open and shows when the hold ends, fitted to the screen as it is then.
        Native.isLoadMsgOpened = true;
        if (Native.loadMsgHolds > 0) return;
        int cell = (int)(rate * width), side = cell - 2 * SquareMargin, trimmed = fourByThree ? side / 4 : 0;
        int x = (Screen.Width - cell) / 2 + SquareMargin, y = Screen.Height - cell + SquareMargin;
        ADManager.Instance?.OpenYsAd(AdNames.LoadMsg, side, side - trimmed, x, y + trimmed, Screen.Width, Screen.Height);
    }
}
