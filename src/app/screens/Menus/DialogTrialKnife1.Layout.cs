public sealed partial class DialogTrialKnife1
{
    // An ad panel of this share of the width leaves the upper 880 units of the screen free, whatever its shape.
    private const float AdRate = 0.6f, CardHeight = 740, BelowTop = 470;

    private readonly RectTransform card;
    /// <summary>
    /// Added in the constructor, so that Arrange can read its ExpectedHeight before the ad is asked
    /// for in OnShowEnd. Destroy closes it, and once it has been clicked Report sends no more
    /// events.
    /// </summary>
    private readonly MyLoadMsgAd loadMsgAd;

    public DialogTrialKnife1(RectTransform root) : base(root.Stretch())
    {
        useDefaultAnimation = false;
        card = root.Card(620, CardHeight);
        Transform stand = card.Tile(540, 380, Color.Hex(0xFFE9B8)).At(0, 104).Transform;
        stand.Rays(370, Color.White);
        // Has no sprite until Init loads the icon of the lent knife, which ShowDialog stores
        // before it adds the dialog.
        Icon = stand.Picture(null, 360);
        card.Ribbon("免费试用", Theme.Orange, 480);
        card.Text("看个视频，本关就用这把刀！").At(0, -128);
        ButtonYes = ButtonFace.Pill(card, "立即试用", Theme.Orange, 420, Theme.ButtonSize, "video").Plain().At(0, -222);
        ButtonNo = ButtonFace.Link(card, "不用了，谢谢", Theme.Muted, 320).Plain().At(0, -318);
        loadMsgAd = root.SceneObject.Add(new MyLoadMsgAd { adRate = AdRate });
    }

    public Image Icon { get; }
    public Button ButtonYes { get; }
    public Button ButtonNo { get; }

    /// <summary>
    /// Makes room for the ad panel when one is expected. With its centre 470 below the top, the
    /// card of 740 reaches from 100 to 840, inside the free 880; otherwise it sits in the middle.
    /// </summary>
    private void Arrange()
    {
        SetSizeStretched();
        if (loadMsgAd.ExpectedHeight > 0) card.At(0, -BelowTop, Anchor.Top);
        else card.At(0, 0);
    }
}
