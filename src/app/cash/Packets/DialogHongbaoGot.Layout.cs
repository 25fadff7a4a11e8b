public sealed partial class DialogHongbaoGot
{
    // The native square takes this much of the canvas's height, whatever the window's shape.
    private const float AdHeight = 740;

    public DialogHongbaoGot(RectTransform root) : base(root, "packet_open")
    {
        Packet.Text("恭喜获得", 40, CashKit.Brown).At(0, 270);
        txtCash = Packet.Text("", 124, CashKit.Red, 400).At(0, 168);
        Packet.Text("元", 40, CashKit.Red).At(0, 62);
        txtAmount = Packet.Text("", 32, CashKit.PaleGold).At(0, -122);
        ButtonTixian = Packet.GoldButton("开心收下", -226);
    }

    public Label txtCash { get; }
    public Label txtAmount { get; }
    public ButtonBase ButtonTixian { get; }

    protected override void OnRectChanged() => ClearTheAd();

    /// <summary>Moves the packet up, smaller if need be, when an ad really shows below it.</summary>
    private void ClearTheAd()
    {
        bool adShows = Tolk.AD.isLoadMsgOpened && Ostra.ADManager.Instance?.IsAdReady(MyAD.Names.LoadMsg) == true;
        float taken = adShows ? AdHeight : 0;
        Packet.AnchoredPosition = new Vector2(0, adShows ? taken / 2 : RestHeight);
        Packet.LocalScale = new Vector3(Math.Min(1, (Content.Size.Y - taken) / Packet.Size.Y));
    }
}
