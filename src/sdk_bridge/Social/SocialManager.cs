/*
 * Sends login and user information requests to the platform object and keeps one callback for each
 * kind. The answers come back as text through Receive, which picks the handler by method name. A
 * handler takes its callback out before running it, so a repeated answer finds none.
 */
using Ostra.Extend;

namespace Ostra;

/// <summary>Login and user information. A second request before the answer takes the place of the first.</summary>
public sealed class SocialManager : SceneSingleton<SocialManager, SocialBase>, IMessageReceiver
{
    private const string SuccessSuffix = "#true";

    private Action<bool>? loginCallFun;
    private UserInfoCallback? getUserInfoCallFun;

    public delegate void UserInfoCallback(bool result, SocialUserInfo userInfo);

    public void Login(LoginType type, Action<bool> callFun)
    {
        // Stored before the request goes out, so an answer that comes during the call finds it.
        loginCallFun = callFun;
        mInterface.Login(type);
    }

    public void GetUserInfo(LoginType type, UserInfoCallback callFun)
    {
        getUserInfoCallFun = callFun;
        mInterface.GetUserInfo(type);
    }

    bool IMessageReceiver.Receive(string method, string argument)
    {
        switch (method)
        {
            case nameof(LoginCallBack): LoginCallBack(argument); return true;
            case nameof(GetUserInfoCallBack): GetUserInfoCallBack(argument); return true;
            default: return false;
        }
    }

    private void LoginCallBack(string result) => Interlocked.Exchange(ref loginCallFun, null)?.Invoke(result == "true");

    private void GetUserInfoCallBack(string result)
    {
        if (Interlocked.Exchange(ref getUserInfoCallFun, null) is not { } callback) return;
        // The JSON comes before the suffix: {"openid":"a"}#true loses its last five characters
        // before it is read. Without the suffix nothing is parsed, and the callback gets false and
        // an empty user, not null.
        bool ok = result.EndsWith(SuccessSuffix, StringComparison.Ordinal);
        Log.Info($"Social result = {ok}");
        SocialUserInfo? user = ok ? Json.Read<SocialUserInfo>(result[..^SuccessSuffix.Length]) : null;
        callback(user is not null, user ?? new());
    }
}
