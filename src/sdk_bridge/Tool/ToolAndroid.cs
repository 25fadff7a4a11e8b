/*
 * Passes each operation to the Android bridge by method name; the vibration time and the toast
 * text go along unchanged.
 */
namespace Ostra;

public sealed class ToolAndroid : ToolBase
{
    public override void ApplicationExit() => Bridge.CallFun("applicationExit");
    public override void ShockPhone() => Bridge.CallFun("shockPhone");
    public override void ShockPhoneTime(long milliseconds) => Bridge.CallFun("shockPhoneTime", milliseconds);
    public override void ShowToast(string msg) => Bridge.CallFun("showToast", msg);
}
