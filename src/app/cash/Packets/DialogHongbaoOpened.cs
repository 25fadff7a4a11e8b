/*
 * Offers a second share of a packet whose first share the caller has already credited. Init ties
 * the gold button to a video, after which Double pays the same sum again and moves on to
 * DialogHongbaoGot. Closing instead reports true, as isOpened keeps its default.
 */
using Fennoway;

/// <summary>A packet whose money is in the wallet, with the offer to double it for a video.</summary>
public sealed partial class DialogHongbaoOpened : PacketDialog
{
    private Action<float>? callbackAddCash;

    public static void ShowDialog(float cash, Action<float> callbackAddCash, Action<bool>? callbackClose) =>
        DialogView.instance.AddDialog<DialogHongbaoOpened>(dialog => dialog.Init(cash, callbackAddCash, callbackClose));

    public void Init(float cash, Action<float> callbackAddCash, Action<bool>? callbackClose)
    {
        (this.cash, this.callbackAddCash, this.callbackClose) = (cash, callbackAddCash, callbackClose);
        Init();
    }

    public override void Init()
    {
        txtCash.Text = $"{CashText.Money(cash)}元已存入";
        txtAmount.Text = $"{CashText.Money(HongbaoData.inst.cashTotal)}元";
        Listen(ButtonOpen, () => WatchVideo(MyAD.Names.Video_HongbaoDouble, Double));
        base.Init();
    }

    private void Double()
    {
        callbackAddCash?.Invoke(cash);
        // With 0.5 paid earlier and 0.5 just now, the player reads 1.
        DialogHongbaoGot.ShowDialog(2 * cash, callbackClose);
        Hide();
    }
}
