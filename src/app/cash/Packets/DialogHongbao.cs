/*
 * Shows a sealed packet, pays its sum when it is opened and replaces itself with the next dialog.
 * The longer Init stores the arguments first, because the parameterless one reads them to pick the
 * title, the visible buttons and whether a video comes first. Open then credits the money, hands
 * the close callback on and hides this dialog.
 */
using Fennoway;

/// <summary>The sealed packet. A new player's just opens; a level's opens for a video.</summary>
public sealed partial class DialogHongbao : PacketDialog
{
    private HongbaoTypes type;
    private string adName = "";
    private Action<float>? callbackAddCash;

    // Opening hands over to the next step, so closing this one always means leaving it sealed.
    protected override bool isOpened => false;

    public static void ShowDialog(
        HongbaoTypes type, float cash, string adName, Action<float> callbackAddCash, Action<bool>? callbackClose) =>
        DialogView.instance.AddDialog<DialogHongbao>(dialog => dialog.Init(type, cash, adName, callbackAddCash, callbackClose));

    public void Init(HongbaoTypes type, float cash, string adName, Action<float> callbackAddCash, Action<bool>? callbackClose)
    {
        (this.type, this.cash, this.adName) = (type, cash, adName);
        (this.callbackAddCash, this.callbackClose) = (callbackAddCash, callbackClose);
        Init();
    }

    public override void Init()
    {
        bool forStage = type == HongbaoTypes.Stage;
        txtName.Text = forStage ? "过关红包" : "新人红包";
        btnClose.SceneObject.Active = videoHint.Active = forStage;
        freeHint.Active = !forStage;
        Listen(ButtonOpen, forStage ? () => WatchVideo(adName, Open) : Open);
        base.Init();
    }

    private void Open()
    {
        if (callbackAddCash is not { } addCash) return;
        // Pay before the next dialog is asked for: its Init prints the wallet's cashTotal.
        addCash(cash);
        // Only a level's packet passes addCash on, so only that one can be doubled.
        if (type == HongbaoTypes.Stage) DialogHongbaoOpened.ShowDialog(cash, addCash, callbackClose);
        else DialogHongbaoGot.ShowDialog(cash, callbackClose);
        Hide();
    }
}
