/// <summary>Invites the player to start the game from the game centre, or says that today's gift has been taken.</summary>
public sealed class DialogVivoGame : VivoDialog
{
    public DialogVivoGame(RectTransform root) : base(root, "游戏中心礼包", "gift_box")
    {
        Note("每天从游戏中心启动，就能领取", -100);
        tipGot = Note("今天已经领过了，明天再来吧", -154, Theme.Muted);
        ButtonGot = MainButton("已领取", Theme.Grey);
        ButtonGo = MainButton("前往游戏中心", Theme.Green);
    }

    public Label tipGot { get; }
    public Button ButtonGot { get; }
    public Button ButtonGo { get; }

    public override void Init()
    {
        bool got = IsGiftTakenToday;
        (tipGot.SceneObject.Active, ButtonGot.SceneObject.Active, ButtonGo.SceneObject.Active) = (got, got, !got);
        Listen(ButtonGot, Close);
        Listen(ButtonGo, Go);
        base.Init();
    }

    private void Go()
    {
        Close();
        if (Interop.IsAndroid) Ostra.AndroidBridge.Instance.CallActivityFun("jumpToVivoGame");
    }
}
