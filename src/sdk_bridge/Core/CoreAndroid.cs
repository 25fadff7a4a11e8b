/*
 * Fetches channel, app and device details and opens the publisher's pages by calling SDK methods
 * by name. Text comes back through the inherited CallText, and calls without a result go through
 * Bridge. The strings are matched at run time, so they must stay as the SDK spells them even if a
 * C# member is renamed.
 */
namespace Ostra;

public sealed class CoreAndroid : CoreBase
{
    public override string GetChannel() => CallText("getChannel");
    public override string GetPrjid() => CallText("getPrjid");
    public override string GetAppid() => CallText("getAppid");
    public override string GetAppName() => CallText("getAppName");
    public override string GetAppkey() => CallText("getAppkey");
    public override string GetLsn() => CallText("getLsn");
    public override string GetImei() => CallText("getImei");
    /// <summary>
    /// The SDK's name is shortened here and does not follow the C# member.
    /// </summary>
    public override string GetPackageName() => CallText("getPkgName");
    public override string GetVerName() => CallText("getVerName");
    public override string GetConfigValue(string key) => CallText("getConfigValue", key);
    public override string GetCustomSwitch(string key) => CallText("getCustomSwitch", key);
    public override void OpenPrivacyPolicy() => Bridge.CallFun("openPrivacyPolicy");
    public override void OpenUserAgreementByWeb() => Bridge.CallFun("openUserAgreementByWeb");
    public override void OpenFeedback() => Bridge.CallFun("openFeedback");
    public override void OpenActivityWeb(string url, string title) => Bridge.CallFun("openActivityWeb", url, title);
    public override void OpenUrl(string url) => Bridge.CallFun("openUrl", url);
    /// <summary>
    /// Only starts the request; the outcome reaches CoreManager as a GetGameConfigCallBack message.
    /// </summary>
    public override void InitGameConfig(int version) => Bridge.CallFun("initGameConfig", version);
    public override string GetUpdateInfo() => CallText("getUpdateInfo");
    public override void SetSceneName(string name) => Bridge.CallFun("setSceneName", name);
}
