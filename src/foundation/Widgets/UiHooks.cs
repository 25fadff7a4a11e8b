namespace Fennoway;

/// <summary>What the widgets and the dialog stack need from the application above them. Start-up wires it.</summary>
public static class UiHooks
{
    private sealed class State
    {
        public readonly Signal Tapped = new(), HidePromotion = new(), RestorePromotion = new(), OpenTestDialog = new();
        public Func<bool> IsTestMode = static () => false;
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>A button was clicked: time for the tap sound and haptic.</summary>
    public static Signal Tapped => S.Tapped;

    /// <summary>A dialog is about to open. Each is matched by one <see cref="RestorePromotion"/>.</summary>
    public static Signal HidePromotion => S.HidePromotion;

    public static Signal RestorePromotion => S.RestorePromotion;
    public static Signal OpenTestDialog => S.OpenTestDialog;
    public static Func<bool> IsTestMode { get => S.IsTestMode; set => S.IsTestMode = value; }
}
