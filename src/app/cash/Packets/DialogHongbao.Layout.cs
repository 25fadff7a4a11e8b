public sealed partial class DialogHongbao
{
    /// <summary>
    /// Both hints lie at the same spot, so they are readable only while no more than one is active.
    /// </summary>
    private readonly SceneObject videoHint, freeHint;

    public DialogHongbao(RectTransform root) : base(root, "packet")
    {
        // Starts empty; the text is set through txtName.
        txtName = Packet.Text("", 78, CashKit.PaleGold).At(0, 250);
        Packet.Art("coins").At(0, 124);
        ButtonFace seal = Packet.ArtFace("seal", 0, -56);
        seal.Body.Text("开", 88, CashKit.DeepRed, 140).At(0, 6);
        ButtonOpen = seal.Pressable();
        ButtonOpen.SceneObject.Add<Throb>();

        freeHint = Packet.Text("恭喜发财，大吉大利", 34, CashKit.PaleGold).At(0, -236).SceneObject;
        // Keeping the scene object lets the line and its video icon, a child of the label, be
        // switched together.
        videoHint = Packet.Text("看视频开红包", 34, CashKit.PaleGold).At(0, -236).WithVideoIcon().SceneObject;
    }

    public Label txtName { get; }
    public ButtonBase ButtonOpen { get; }
}
