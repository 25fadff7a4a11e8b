public sealed partial class DialogHongbaoTixian
{
    // Every button lies above this line, counted from the top; the rest of the screen is left to ads.
    private const float PageHeight = 1000;

    private readonly RectTransform bottom;

    public DialogHongbaoTixian(RectTransform root) : base(root)
    {
        Content.Ground(CashKit.Cream);
        RectTransform header = Content.Shape("cash/header", 0, 0, Color.White).RectTransform;
        (header.AnchorMin, header.AnchorMax) = (Vector2.UnitY, Vector2.One);
        // Both anchors sit on the top edge from left to right, so these offsets give a strip as
        // wide as the screen and 420 high.
        header.SetOffsets(new Vector2(0, -420), Vector2.Zero);
        Content.Art("footer").At(0, 130, Anchor.Bottom);
        // Fills what lies below PageHeight. OnShowEnd divides its height by that of Content to get
        // the share of the screen for the ad.
        bottom = Content.Box("Bottom").Stretch(top: PageHeight);

        // Anchored to the top edge, so the negative y values below are distances down from there
        // and do not shift with the height of the screen.
        RectTransform page = Content.Box("Page").At(0, 0, Anchor.Top);
        page.Text("我的钱包", 54, CashKit.PaleGold).At(0, -80);
        ButtonClose = HongbaoButtonClose.Create(page, 305, -80).button;
        page.Art("coins", scale: 1.15f).At(0, -222);

        RectTransform card = page.Card(680, 190).At(0, -378);
        txtAmount = card.Text("", 50, CashKit.Brown, 620).At(0, 26);
        txtUser = card.Text("", 24, CashKit.Faded, 620).At(0, -44);

        page.Text("— 选择提现金额 —", 30, CashKit.Brown).At(0, -530);
        // The conditions go 1110 down, beyond PageHeight and thus into the room for ads; this is
        // why OnShowEnd opens no ad while they show.
        jine1 = new TixianJine1(page, amountsY: -630, conditionsY: -1110);
        ButtonTixian = page.GoldButton("提现", -784);
        page.Text("余额是游戏道具，不会兑付成现金", 26, CashKit.Faded, 680).At(0, -868);

        ButtonRecord = Link("提现记录", 0);
        ButtonDesc = Link("提现说明", 1);
        ButtonSugg = Link("意见反馈", 2);
        ButtonProtocol = Link("用户协议", 3);

        ButtonBase Link(string text, int column)
        {
            // Subtracting 1.5 centres the four columns 0 to 3, at x = -258, -86, 86 and 258.
            ButtonFace link = page.ArtFace("link", (column - 1.5f) * 172, -950);
            link.Body.Text(text, 26, CashKit.Brown, 150).At(0, 2);
            return link.Pressable();
        }
    }

    public Label txtUser { get; }
    public Label txtAmount { get; }
    public TixianJine1 jine1 { get; }
    public ButtonBase ButtonClose { get; }
    public ButtonBase ButtonRecord { get; }
    public ButtonBase ButtonTixian { get; }
    public ButtonBase ButtonSugg { get; }
    public ButtonBase ButtonDesc { get; }
    public ButtonBase ButtonProtocol { get; }
}
