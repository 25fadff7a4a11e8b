/*
 * Carries out the four store operations by passing a method name to the Android bridge, which the
 * compiler cannot check.
 */
namespace Ostra;

public sealed class PayAndroid : PayBase
{
    public override bool IsSupportExit() => Bridge.CallFun<bool>("isSupportExit");
    public override void OpenExitGame() => Bridge.CallFun("openExitGame");
    public override bool IsMoreGameBtn() => Bridge.CallFun<bool>("isMoreGameBtn");
    public override void OpenMoreGame() => Bridge.CallFun("openMoreGame");
}
