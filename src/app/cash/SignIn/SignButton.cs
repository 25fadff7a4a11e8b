/// <summary>Opens the sign-in dialog.</summary>
public sealed class SignButton(ButtonFace face) : CashSceneButton(face)
{
    /// <summary>
    /// The periphery alone decides; no condition is kept here.
    /// </summary>
    protected override bool CanShow => WaiweiData.inst.canShowSign;

    protected override void OnClick(ButtonBase _) => DialogHongbaoSign.ShowDialog();
}
