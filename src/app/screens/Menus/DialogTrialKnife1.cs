using Fennoway;

/// <summary>At the first touch of a level, offers a knife that the player has not bought: for that level, against a video.</summary>
public sealed partial class DialogTrialKnife1 : DialogBase
{
    private const string Video = MyAD.Names.Video_TrialBlade;
    private const string AnalyticsEvent = "try_before";
    private const float RefusalDelay = 2;

    private sealed class Offer
    {
        public BladeData? trialBlade;
        public Action? callbackClose;
        public bool showDone;
    }

    /// <summary>The knife that was offered in this level, if any.</summary>
    public static BladeData? trialBlade => Current.trialBlade;

    private static Offer Current => RunLocal<Offer>.Value;

    /// <param name="onClose">Runs when the offer closes, or at once when there is none.</param>
    /// <returns>Whether there is an offer.</returns>
    public static bool ShowDialog(Action? onClose)
    {
        BladeData? knife = getTrialKnife();
        Current.showDone = true;
        if (knife is null)
        {
            onClose?.Invoke();
            return false;
        }
        (Current.trialBlade, Current.callbackClose) = (knife, onClose);
        DialogView.instance.AddDialog<DialogTrialKnife1>(dialog => dialog.Init());
        return true;
    }

    public static BladeData? getTrialKnife()
    {
        // A level that brings its own knife would take the video and never use the lent one.
        if (Current.showDone || GameController.Model.CurrentLevel?.Def is not { IsMystery: false, BladeOverride: false }) return null;
        List<BladeData> forSale =
            Controller.Player.BladesOwned.FindAll(knife => knife is { Def.Price: > 0, State: BladeData.BladeState.LOCKED });
        return forSale.Count > 0 && Tolk.AD.IsVideoReady(Video, isForUI: true) ? forSale[Rng.Range(0, forSale.Count)] : null;
    }

    /// <summary>A new level: the player's own knife comes back, and the offer may be made again.</summary>
    public static void Restart()
    {
        Controller.Player.EndLoan();
        (Current.trialBlade, Current.showDone) = (null, false);
    }

    public override void Init()
    {
        Icon.Sprite = Resources.LoadSprite(trialBlade?.Def.Icon);
        Arrange();
        Listen(ButtonYes, OnYesClick);
        Listen(ButtonNo, OnNoClick);
        ButtonNo.SceneObject.Active = false;
        base.Init();
        Delay(RefusalDelay, () => ButtonNo.SceneObject.Active = true);
        Tolk.GameTJ.CustomEvent(AnalyticsEvent, "popup_number");
        UndoOnDestroy(BannerYield.GiveWay());
    }

    public void OnYesClick()
    {
        Report("button_trynow");
        Report("button_trynow_video0");
        RewardedVideo.Open(Video, WhileOpen(Lend));
    }

    public void OnNoClick()
    {
        Report("button_nothanks");
        doClose();
    }

    public void doClose()
    {
        Hide();
        (Action? onClose, Current.callbackClose) = (Current.callbackClose, null);
        onClose?.Invoke();
    }

    public override void OnShadeClick() { }

    public override void Destroy()
    {
        if (IsPooled) return;
        loadMsgAd.CloseAD();
        base.Destroy();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        loadMsgAd.ShowAD();
    }

    private void Lend()
    {
        if (trialBlade is { } knife) Controller.Player.LendBlade(knife);
        Report("button_trynow_video1");
        doClose();
    }

    private void Report(string label)
    {
        if (!loadMsgAd.isClicked) Tolk.GameTJ.CustomEvent(AnalyticsEvent, label);
    }
}
