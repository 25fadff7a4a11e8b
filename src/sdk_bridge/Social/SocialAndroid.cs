/*
 * Forwards both requests over the bridge, which gets the login type's number.
 */
namespace Ostra;

public sealed class SocialAndroid : SocialBase
{
    public override void Login(LoginType type) => Bridge.CallFun("login", (int)type);
    public override void GetUserInfo(LoginType type) => Bridge.CallFun("getUserInfo", (int)type);
}
