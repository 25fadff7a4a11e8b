/*
 * Sets what CoreManager asks of a platform: identity strings, values looked up by key, pages to
 * open and the game's configuration. InitGameConfig returns nothing because its outcome arrives as
 * a message, and GetUpdateInfo returns JSON text that CoreManager parses.
 */
namespace Ostra;

public abstract class CoreBase : PlatformBase
{
    public abstract string GetChannel();
    public abstract string GetPrjid();
    public abstract string GetAppid();
    public abstract string GetAppName();
    public abstract string GetAppkey();
    public abstract string GetLsn();
    public abstract string GetImei();
    public abstract string GetPackageName();
    public abstract string GetVerName();
    public abstract string GetConfigValue(string key);
    public abstract string GetCustomSwitch(string key);
    public abstract void OpenPrivacyPolicy();
    public abstract void OpenUserAgreementByWeb();
    public abstract void OpenFeedback();
    public abstract void OpenActivityWeb(string url, string title);
    public abstract void OpenUrl(string url);
    public abstract void InitGameConfig(int version);
    public abstract string GetUpdateInfo();
    public abstract void SetSceneName(string name);
}
