/// <summary>A failure screen that offers the last locked mystery object for a video, when there is one.</summary>
public sealed class LevelFailed2 : FailureScreen
{
    private const string Event = "cut";
    /// <summary>
    /// SetUpButtons picks between these, since the offer needs room for the picture and two more
    /// buttons.
    /// </summary>
    private const float PlainHeight = 450, OfferHeight = 760;

    private readonly SceneObject offer;
    private readonly Image icon;

    public LevelFailed2(RectTransform root) : base(root, PlainHeight)
    {
        buttonRestartCenter = Card.Pill("重新挑战", Theme.Green, icon: "restart").At(0, 106, Anchor.Bottom);
        offer = Card.Layer("Offer").SceneObject;
        icon = offer.Transform.Tile(400, 230).At(0, 375, Anchor.Bottom).Transform.Picture(null, 220);
        buttonCut = offer.Transform.Pill("切切这个", Theme.Orange, icon: "video").At(0, 178, Anchor.Bottom);
        buttonRestart = offer.Transform.Link("重新挑战").At(0, 70, Anchor.Bottom);
    }

    public ButtonBase buttonRestartCenter { get; }
    public ButtonBase buttonRestart { get; }
    public ButtonBase buttonCut { get; }

    protected override void SetUpButtons(LevelDef.LevelColors colors)
    {
        Paint(buttonRestartCenter, colors);
        buttonCut.Icon?.Color = colors.ColorUIFill;
        Listen(buttonRestartCenter.OnClicked, OnRestartCenterClicked);
        Listen(buttonRestart.OnClicked, OnRestartCenterClicked);

        // Cleared first, because a reused screen would still show the offer of its last opening.
        offer.Active = false;
        // Both conditions must hold. Without a locked object the ad service is not asked at all.
        if (MysteryOffer.LastLocked is { } mystery && Tolk.AD.IsVideoReady(MyAD.Names.Video_CutWhileFail, isForUI: true))
        {
            offer.Active = true;
            icon.Sprite = Resources.LoadSprite(mystery.Def.MysteryIcon);
            Listen(buttonCut, () => OnUnlockClicked(mystery));
        }
        // The offer layer has its own restart link, so just one of the two restart buttons is on
        // view.
        buttonRestartCenter.SceneObject.Active = !offer.Active;
        Card.Sized(Card.Size.X, offer.Active ? OfferHeight : PlainHeight);
    }

    private void OnUnlockClicked(MysteryData mystery)
    {
        // Read once, before the video, so that the labels agree: object 3 reports "3" and
        // "3_video0" at the click and "3_video1" after the reward.
        int sid = Controller.Player.getMysteryObjectSerialId(mystery);
        Report(Event, $"{sid}");
        Report(Event, $"{sid}_video0");
        // The callback holds on to the mystery picked when the screen was set up, and does not
        // look up the last locked one again.
        OpenVideo(MyAD.Names.Video_CutWhileFail, () =>
        {
            Kerf.Host.Log.Info("LevelFail2:OnAdWatched: Reward: TRUE");
            Report(Event, $"{sid}_video1");
            MysteryOffer.UnlockAndPlay(mystery);
        });
    }
}
