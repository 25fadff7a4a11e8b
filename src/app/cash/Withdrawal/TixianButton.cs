/// <summary>Shows the balance and opens the withdrawal screen.</summary>
public sealed class TixianButton(ButtonFace face) : CashSceneButton(face)
{
    /// <summary>
    /// NaN equals no number, so the first Refresh writes the caption even when the balance is 0.
    /// </summary>
    private float shown = float.NaN;

    protected override bool CanShow => HongbaoData.canShowHongbao;

    protected override void Refresh()
    {
        base.Refresh();
        // The text is built again only when the balance has changed since the last Refresh.
        if (shown == HongbaoData.inst.cashTotal) return;
        shown = HongbaoData.inst.cashTotal;
        Caption?.Text = CashText.Money(shown);
    }

    protected override void OnClick(ButtonBase _) => DialogHongbaoTixian.ShowDialog(null);
}
