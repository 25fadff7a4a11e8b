/*
 * Shows the balance and the clock, and writes the tester's changes straight to the shared game
 * data. ShowDialog opens it only in test mode. Init fills the fields, OnShowEnd starts a refresh
 * of the clock each second, and OnHideStart stops it.
 */
using System.Globalization;
using Fennoway;

/// <summary>A tester's tool that sets the red-packet balance and shifts the network clock.</summary>
public sealed partial class DialogTest : DialogBase
{
    private Tween? refreshing;

    public static void ShowDialog()
    {
        if (Tolk.GameTest.isEnabled) DialogView.instance.AddDialog<DialogTest>(dialog => dialog.Init());
    }

    public override void Init()
    {
        // What the last opening left would show while this one scales in.
        ShowValues();
        base.Init();
    }

    public void OnClickSetTime(int minutes)
    {
        // Moves the stored start time; the label is redrawn at once instead of at the next tick.
        Tolk.GameCtrl.datetimeStart = Tolk.GameCtrl.datetimeStart.AddMinutes(minutes);
        ShowTime();
    }

    public void OnClickSetCash()
    {
        // TryParse accepts "NaN" and "Infinity", so the finite check is needed too. The invariant
        // culture reads "1.5" alike on each machine and rejects "1,5".
        bool valid = float.TryParse(inputHongbao.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float yuan)
            && float.IsFinite(yuan);
        if (valid) HongbaoData.inst.TestSetCashTotal(yuan);
        DialogFloatTip.ShowMsg(valid ? "已设置领取的红包金额" : "请输入有效的金额");
    }

    public override void OnShadeClick() { }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        ShowValues();
        refreshing = Own(Tween.Delay(1, ShowTime).Looped().OnLoop(ShowTime));
    }

    protected override void OnHideStart()
    {
        // Null when the dialog closes before it has fully opened.
        refreshing?.Kill();
        base.OnHideStart();
    }

    private void ShowValues()
    {
        // Written in the culture that OnClickSetCash parses, so the shown text can be set again
        // unchanged.
        inputHongbao.Text = HongbaoData.inst.cashTotal.ToString("0.##", CultureInfo.InvariantCulture);
        ShowTime();
    }

    private void ShowTime()
    {
        txtTimeTitle.Text = Tolk.GameCtrl.TryGetTimeNow(out _) ? "当前网络时间：" : "当前本地时间";
        txtCurrTime.Text = Tolk.GameCtrl.GetTimeNow().ToString(CultureInfo.InvariantCulture);
    }
}
