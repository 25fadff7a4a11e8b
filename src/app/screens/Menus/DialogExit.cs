using Fennoway;

/// <summary>Asks before leaving the game.</summary>
public sealed class DialogExit : PromptDialog
{
    public DialogExit(RectTransform root) : base(root, 600, 470)
    {
        Card.Ribbon("退出游戏", Theme.Purple, 480);
        Card.Picture("circle", 128, Theme.Well).At(0, 88).Transform.Picture("exit", 76, Theme.Purple);
        Card.Text("确定要离开吗？", 40).At(0, -28);
        ButtonYes = ButtonFace.Pill(Card, "退出", Theme.Grey, 220, Theme.ButtonSize, null).Plain().At(-152, -142);
        ButtonNo = ButtonFace.Pill(Card, "继续玩", Theme.Green, 280, Theme.ButtonSize, null).Plain().At(122, -142);
    }

    public Button ButtonYes { get; }
    public Button ButtonNo { get; }

    public static void ShowDialog()
    {
        if (DialogView.instance.GetDialog<DialogExit>() is not null)
        {
            Kerf.Host.Log.Info("@@@@@@@@@@@@@@@ 已经打开了退出界面，不需要重复打开");
            return;
        }

        // The level waits under the prompt as under the menu, until the next touch of the board. A failed start may have none.
        if (GameController.instance is not null) GameController.Model.SetPaused(true);
        DialogView.instance.AddDialog<DialogExit>(dialog => dialog.Init());
    }

    public override void Init()
    {
        Listen(ButtonYes, Leave);
        Listen(ButtonNo, Hide);

        // The square of the dialog below makes way, and one that its dialog opens meanwhile waits: a player who stays gets the
        // screen back as it was.
        UndoOnDestroy(Tolk.AD.HoldLoadMsg());
        Tolk.AD.OpenPlaque(MyAD.Names.Plaque_Exit);
        base.Init();
    }

    private void Leave()
    {
        Ostra.ToolManager.Instance?.ApplicationExit();
        Hide();
    }
}
