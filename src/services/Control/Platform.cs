/*
 * Passes calls on to the SDK's core, pay and tool managers, reading Instance anew each time, so a
 * missing manager ends a call quietly instead of throwing. The state it keeps is a cache of
 * configuration values: GetGameConfigs opens and empties it, and GetGameParamValue fills it key by
 * key on demand.
 */
using Ostra;

namespace Tolk;

/// <summary>The SDK's managers as plain calls. Once a manager is gone, its operations do nothing and its queries give defaults.</summary>
public static class Platform
{
    private sealed class GameParams
    {
        public readonly Dictionary<string, string> Values = [];
        public bool Got;
    }

    public static bool IsGameParamsGot => Params.Got;

    private static GameParams Params => RunLocal<GameParams>.Value;

    public static string GetChannel() => CoreManager.Instance?.GetChannel() ?? "";
    public static string GetPrjid() => CoreManager.Instance?.GetPrjid() ?? "";
    public static string GetProjectId() => GetPrjid();
    public static string GetPackageName() => CoreManager.Instance?.GetPackageName() ?? "";
    public static string GetImei() => CoreManager.Instance?.GetImei() ?? "";
    public static string GetAppId() => CoreManager.Instance?.GetAppid() ?? "";
    public static string GetAppName() => CoreManager.Instance?.GetAppName() ?? "";
    public static string GetAppkey() => CoreManager.Instance?.GetAppkey() ?? "";
    public static string GetLsn() => CoreManager.Instance?.GetLsn() ?? "";
    public static void OpenPrivacyPolicy() => CoreManager.Instance?.OpenPrivacyPolicy();
    public static void OpenUserAgreementByWeb() => CoreManager.Instance?.OpenUserAgreementByWeb();
    public static void OpenURL(string url) => CoreManager.Instance?.OpenUrl(url);
    /// <summary>
    /// False makes GameCtrl's back key raise OnEscapeKey instead of calling OpenExitGame.
    /// </summary>
    public static bool IsSupportExit() => PayManager.Instance?.IsSupportExit() ?? false;
    public static void OpenExitGame() => PayManager.Instance?.OpenExitGame();
    public static void OpenMoreGame() => PayManager.Instance?.OpenMoreGame();
    public static void ApplicationExit() => ToolManager.Instance?.ApplicationExit();
    public static void ShockPhone() => ToolManager.Instance?.ShockPhone();
    public static void ShockPhoneTime(long milliseconds) => ToolManager.Instance?.ShockPhoneTime(milliseconds);
    public static void ShowToast(string msg) => ToolManager.Instance?.ShowToast(msg);

    /// <summary>Has the SDK fetch its own configuration, whose values <see cref="GetGameParamValue"/> then answers.</summary>
    public static void GetGameConfigs(Action<bool>? callback, int version) => CoreManager.Instance?.InitGameConfig(version, ok =>
    {
        // A later failure does not undo an earlier success: the flag stays set and the cached
        // values remain. A new success clears them, so each key is read afresh.
        Params.Got |= ok;
        if (ok) Params.Values.Clear();
        callback?.Invoke(ok);
    });

    public static string GetGameParamValue(string key, string defValue)
    {
        // Nothing is cached before a successful fetch, so an early question cannot leave a blank
        // answer behind.
        if (!IsGameParamsGot) return defValue;
        if (!Params.Values.TryGetValue(key, out string? value))
        {
            Params.Values[key] = value = CoreManager.Instance?.GetConfigValue(key) ?? "";
        }
        // The default is applied on the way out and not cached. With "" stored for a key, a caller
        // passing "3" gets "3" and one passing "5" gets "5".
        return string.IsNullOrWhiteSpace(value) ? defValue : value;
    }
}
