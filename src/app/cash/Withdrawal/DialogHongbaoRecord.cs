using Fennoway;

/// <summary>The page for past withdrawals. There never are any, so the withdrawal screen answers with a toast instead.</summary>
public sealed class DialogHongbaoRecord : DialogBase
{
    public DialogHongbaoRecord(RectTransform root) : base(root)
    {
        useDefaultAnimation = false;
        RectTransform card = root.Card(600, 360);
        card.Text("提现记录", 48, CashKit.Red).At(0, 90);
        card.Text("暂无提现记录", 32, CashKit.Faded).At(0, -30);
        btnClose = HongbaoButtonClose.Create(card, 280, 160);
    }

    public HongbaoButtonClose btnClose { get; }

    public override void Init()
    {
        Listen(btnClose.button, Hide);
        base.Init();
    }
}
