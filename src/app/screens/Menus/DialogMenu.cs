using Ostra;

/// <summary>The settings menu. The level stays paused after it closes, until the next touch of the board.</summary>
public sealed partial class DialogMenu : FadingDialog
{
    private bool startZenMode;

    private static ControllerModel Model => Controller.Player;

    public override void Init()
    {
        GameController.UI.Coins.SetOnTop = false;
        startZenMode = Model.ZenMode;
        buttons.pos = DialogButtons.Positions.MainMenu;
        buttons.Init();
        UndoOnDestroy(buttons.Destroy);

        Listen(ButtonExit, Hide);
        Listen(ButtonAudio, () => Model.HasSound = !Model.HasSound);
        Listen(ButtonHaptic, ToggleHaptics);
        Listen(ButtonMore, () => PayManager.Instance?.OpenMoreGame());
        Listen(ButtonRate, () => Log("Clicked on Rate Us"));
        Listen(ButtonPolicy, () => CoreManager.Instance?.OpenPrivacyPolicy());
        Listen(ButtonProtocol, () => CoreManager.Instance?.OpenUserAgreementByWeb());
        Listen(ButtonFeedback, DialogFeedback.ShowDialog);
        Listen(Model.OnSettingsChanged, ShowSettings);
        UndoOnDestroy(StopShaking);

        ButtonMore.SceneObject.Active = PayManager.Instance?.IsMoreGameBtn() == true;
        ButtonFeedback.SceneObject.Active = !string.IsNullOrWhiteSpace(Tolk.GameConfigs.channelConfig.contact_us);
        ShowSettings();
        base.Init();
    }

    /// <summary>Leaves at once, for a screen that was opened from the menu and returns straight to the level.</summary>
    public void Close()
    {
        ApplyMode();
        Destroy();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        ApplyMode();
    }

    private static void ShowSwitch(ButtonBase button, bool on)
    {
        button.Override = on;
        button.Back?.Color = on ? Theme.Blue : Theme.Grey;
    }

    /// <summary>A change of mode sets the level up anew, which may take this menu away within the call.</summary>
    private void ApplyMode()
    {
        if (Model.ZenMode == startZenMode) return;
        startZenMode = Model.ZenMode;
        GameController.Current.EndGame(GameController.GameEnd.MODE_CHANGE);
    }

    private void ShowSettings()
    {
        ShowSwitch(ButtonAudio, Model.HasSound);
        ShowSwitch(ButtonHaptic, Model.HasHaptic);
    }

    private void ToggleHaptics()
    {
        Model.HasHaptic = !Model.HasHaptic;
        StopShaking();
        if (Model.HasHaptic) hapticIcon?.ShakePosition(1.5f, strength: 5, vibrato: 20, randomness: 90).Unscaled();
    }

    private void StopShaking()
    {
        hapticIcon.KillTweens();
        hapticIcon?.AnchoredPosition = hapticIconRest;
    }
}
