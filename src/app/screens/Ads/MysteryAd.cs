/// <summary>The HUD's button that offers the last locked mystery object for a video.</summary>
public sealed class MysteryAd : Component
{
    /// <summary>
    /// A round is five punches of 0.4 seconds followed by the pause of 2 seconds, so it repeats
    /// about every 4 seconds.
    /// </summary>
    private const int puchCount = 5;
    private const float PauseSeconds = 2;
    private const string Event = "game_object";

    private readonly Image mysteryIcon;
    private MysteryData? mysteryData;
    /// <summary>
    /// The punch or the pause now running. There is one at a time, because shakeRound kills the old
    /// one before it starts another.
    /// </summary>
    private Tween? tw;

    /// <summary>
    /// The button is built hidden and stays so until Show finds something to offer.
    /// </summary>
    public MysteryAd(Transform parent)
    {
        ButtonFace face = ButtonFace.Blank(parent, nameof(MysteryAd), 124, 124);
        face.Body.Picture("round", 124, Theme.Orange).Transform.Picture("circle", 100, Theme.Paper).At(0, 4);
        mysteryIcon = face.Body.Picture(null, 92).At(0, 8);
        Transform tag = face.Body.Capsule(108, 36, Theme.Orange.Deep()).At(0, -52).Transform;
        tag.Picture("video", 26).At(-27, 0);
        tag.Text("解锁", 22, Color.White, 56).At(14, 0);
        ButtonMysteryAd = face.Pressable().Hidden();
        ButtonMysteryAd.OnClicked.Add(OnClickAd);
    }

    public ButtonBase ButtonMysteryAd { get; }

    /// <summary>
    /// Call it again to refresh the offer: it looks up the mystery object anew and restarts the
    /// shaking from the first punch.
    /// </summary>
    public void Show()
    {
        mysteryData = MysteryOffer.LastLocked;
        bool offered = mysteryData is not null && Tolk.AD.IsVideoReady(MyAD.Names.Video_CutWhileGame, isForUI: true);
        mysteryIcon.Sprite = offered ? Resources.LoadSprite(mysteryData?.Def.MysteryIcon) : null;
        // The sprite decides alone: it is null when nothing is locked, when no video is ready or
        // when the icon cannot be loaded, and the button then stays hidden.
        ButtonMysteryAd.SceneObject.Active = mysteryIcon.Sprite is not null;
        shakeRound(0);
    }

    public void Hide()
    {
        ButtonMysteryAd.Hidden();
        tw?.Kill();
    }

    public void doShakeScale(float duration, Action? callback) { }

    public void onAdCompleted() { }

    /// <summary>
    /// Each step starts the next when it completes: indexes 0 to 4 punch, and 5 waits and then
    /// begins again at 0. The chain ends when the button is found inactive.
    /// </summary>
    private void shakeRound(int puchIndex)
    {
        tw?.Kill();
        if (!ButtonMysteryAd.SceneObject.Active) return;
        Transform button = ButtonMysteryAd.Transform;
        // A punch that was killed midway may leave the button at an odd size, and the next would
        // start from there.
        button.LocalScale = Vector3.One;
        tw = puchIndex < puchCount
            ? button.PunchScale(new Vector3(0.2f), 0.4f, vibrato: 0, elasticity: 1).OnComplete(() => shakeRound(puchIndex + 1))
            : Tween.Delay(PauseSeconds, () => shakeRound(0)).For(button);
    }

    private void OnClickAd(ButtonBase button)
    {
        // The local copy is what the reward uses, so a Show during the video cannot change which
        // object is unlocked.
        if (mysteryData is not { } mystery) return;
        int sid = Controller.Player.getMysteryObjectSerialId(mystery);
        Tolk.GameTJ.CustomEvent(Event, $"{sid}");
        // The suffix 0 is reported on the click and 1 once the video has earned its reward, so the
        // two can be compared.
        Tolk.GameTJ.CustomEvent(Event, $"{sid}_video0");
        RewardedVideo.Open(MyAD.Names.Video_CutWhileGame, () =>
        {
            Log.Info("GameUI:OnAdWatched: Reward: TRUE");
            Tolk.GameTJ.CustomEvent(Event, $"{sid}_video1");
            // The object is unlocked even if its level cannot be played, so the offer is withdrawn
            // either way.
            MysteryOffer.UnlockAndPlay(mystery);
            Hide();
        }, onAdCompleted);
    }
}
