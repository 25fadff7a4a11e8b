/*
 * Ends a packet by showing the sum and the wallet's total; the gold button and the cross both run
 * the handed-down callback.
 */
using Fennoway;

/// <summary>What a packet came to, and the new balance.</summary>
public sealed partial class DialogHongbaoGot : PacketDialog
{
    public static void ShowDialog(float cash, Action<bool>? callbackClose) =>
        DialogView.instance.AddDialog<DialogHongbaoGot>(dialog => dialog.Init(cash, callbackClose));

    public void Init(float cash, Action<bool>? callbackClose)
    {
        (this.cash, this.callbackClose) = (cash, callbackClose);
        Init();
    }

    public override void Init()
    {
        txtCash.Text = CashText.Money(cash);
        txtAmount.Text = $"当前红包金额：{CashText.Money(HongbaoData.inst.cashTotal)}元";
        Listen(ButtonTixian, Close);
        base.Init();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        OpenAd(rate: 1);
        // Places the packet again now that OpenAd has run: a showing ad takes 740, which lifts it
        // to 370.
        ClearTheAd();
    }
}
