/*
 * Logs the player in through SocialManager and keeps the resulting user as JSON in GameData. Login
 * stores its callback, then asks for the login and after it for the user's details. OnUserInfo
 * takes the answer of either step and saves a complete user. It and the early exit of Login both
 * end in Finish, which runs the callback. The state reads the saved user when it is made, so a
 * restart can begin logged in.
 */
using Ostra;
using Ostra.Extend;

namespace Tolk;

/// <summary>The WeChat login, which is kept across restarts. The access token is never logged.</summary>
public static class Wechat
{
    private const string Tag = "@@@@ Wechat : ";
    private const string UserKey = "wechat_userinfo";

    private sealed class State
    {
        /// <summary>
        /// The getter of strUserInfo reads GameData and not S, so it can be used while this state
        /// is still being made.
        /// </summary>
        public WechatUserInfo? User = string.IsNullOrWhiteSpace(strUserInfo) ? null : Json.Read<WechatUserInfo>(strUserInfo);
        public Action? onWxLogined;
    }

    public static bool isLogined => UserInfo is { } user && IsComplete(user);

    public static WechatUserInfo? UserInfo { get => S.User; set => S.User = value; }

    /// <summary>The stored record as JSON.</summary>
    public static string strUserInfo
    {
        get => GameData.GetString(UserKey);
        set
        {
            GameData.SetString(UserKey, value);
            if (!string.IsNullOrWhiteSpace(value)) UserInfo = Json.Read<WechatUserInfo>(value);
        }
    }

    private static State S => RunLocal<State>.Value;

    /// <param name="onLogined">Runs once, whatever the outcome, which <see cref="isLogined"/> then tells.</param>
    public static void Login(Action? onLogined)
    {
        S.onWxLogined = onLogined;
        if (isLogined || SocialManager.Instance is not { } social)
        {
            Finish();
            return;
        }
        Log.Info($"{Tag}开始微信登录");
        social.Login(LoginType.TYPE_WX, ok =>
        {
            Log.Info($"{Tag}微信登录返回{ok}");
            if (ok)
            {
                Log.Info($"{Tag}开始获取微信信息");
                social.GetUserInfo(LoginType.TYPE_WX, OnUserInfo);
            }
            else OnUserInfo(false, new SocialUserInfo());
        });
    }

    /// <summary>In test mode, logs a made-up user in.</summary>
    public static void Login_Test(Action? onLogined)
    {
        if (!GameTest.isEnabled) return;
        S.onWxLogined = onLogined;
        OnUserInfo(true, new SocialUserInfo { openid = "test_openid", accesstoken = "test_token", nickname = "测试用户" });
    }

    private static bool IsComplete(SocialUserInfo user) =>
        !string.IsNullOrWhiteSpace(user.openid) && !string.IsNullOrWhiteSpace(user.accesstoken);

    private static void OnUserInfo(bool ok, SocialUserInfo user)
    {
        Log.Info($"{Tag}微信信息返回 {ok}");
        if (ok)
        {
            Log.Info($"{Tag}微信信息 openId:{user.openid}");
            // The trip through JSON turns the SocialUserInfo into a WechatUserInfo, and the setter
            // both saves it and makes it the current user.
            if (IsComplete(user)) strUserInfo = Json.Write(user);
            else UserInfo = null;
        }
        Finish();
    }

    /// <summary>
    /// The field is emptied before the call, so the callback runs once and may itself start another
    /// login.
    /// </summary>
    private static void Finish() => Interlocked.Exchange(ref S.onWxLogined, null)?.Invoke();
}
