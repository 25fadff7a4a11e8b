/*
 * Pauses the game and opens the gift or the game centre dialog on the channel that has them. A new
 * level, through checkVivoGame, and a return of focus both lead to checkVivoGetCoin, whose result
 * tells whether the gift was opened and whether today's was already taken.
 */
using Fennoway;
using Ostra;

// One sales channel has a game centre, and a daily gift for those who start the game from it.
public sealed partial class GameUI
{
    private const int FirstInvitedLevel = 2;

    private static bool IsVivo => CoreManager.Instance?.GetChannel() == "vivo";
    private static bool IsFromGameCentre => Interop.IsAndroid && AndroidBridge.Instance.CallActivityFun<bool>("isFromVivoGame");

    protected override void OnApplicationFocus(bool focused)
    {
        // The level is null before the first SetLevel and after Destroy, when there is no play to
        // interrupt.
        if (focused && level is not null) checkVivoGetCoin();
    }

    private static (bool opened, bool takenToday) checkVivoGetCoin()
    {
        if (!IsVivo) return (false, false);
        bool takenToday = VivoDialog.IsGiftTakenToday;
        if (takenToday || !IsFromGameCentre) return (false, takenToday);
        GameController.Model.SetPaused(true);
        DialogView.instance.AddDialog<DialogVivoGetCoin>(dialog => dialog.Init());
        return (true, false);
    }

    private void checkVivoGame()
    {
        ButtonVivo.SceneObject.Active = IsVivo;
        // On this channel, two false flags mean that the gift is untaken but the game was not
        // started from the centre, so the player is invited there. A null level fails the
        // comparison.
        if (IsVivo && checkVivoGetCoin() is (false, false) && level?.level >= FirstInvitedLevel) OnVivoClicked(ButtonVivo);
    }

    private void OnVivoClicked(ButtonBase button)
    {
        GameController.Model.SetPaused(true);
        DialogView.instance.AddDialog<DialogVivoGame>(dialog => dialog.Init());
    }
}
