public sealed partial class DialogHongbaoOpened
{
    public DialogHongbaoOpened(RectTransform root) : base(root, "packet_open")
    {
        Packet.Text("恭喜获得", 40, CashKit.Brown).At(0, 270);
        // Init fills this with the sum and a few words, where DialogHongbaoGot shows the bare
        // number at twice the size.
        txtCash = Packet.Text("", 62, CashKit.Red, 400).At(0, 186);
        Packet.Text("当前余额", 26, CashKit.Faded).At(0, 100);
        txtAmount = Packet.Text("", 44, CashKit.Brown, 280).At(0, 52);

        // Does nothing until Init attaches the video to it through Listen.
        ButtonOpen = Packet.GoldButton("翻倍领取", -170, forVideo: true);
        ButtonOpen.SceneObject.Add<Throb>();
        Packet.Text("看完视频，再得一份", 28, CashKit.PaleGold).At(0, -260);
    }

    public Label txtCash { get; }
    public Label txtAmount { get; }
    public ButtonBase ButtonOpen { get; }
}
