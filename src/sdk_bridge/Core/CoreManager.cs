/*
 * Passes requests for identity, switches and pages straight to mInterface, and adds logic where
 * JSON or messages come in from the SDK. Receive routes three messages: one asks for the scene
 * name, one ends a request begun by InitGameConfig, and one brings update details for
 * apkUpdateCallback.
 */
using Ostra.Extend;

namespace Ostra;

/// <summary>The identity of channel and device, the publisher's switches, and its pages.</summary>
public sealed class CoreManager : SceneSingleton<CoreManager, CoreBase>, IMessageReceiver
{
    private GameConfigCallback? getGameConfigCallFun;

    public delegate void GameConfigCallback(bool result);

    public Action<UpdateInfo>? apkUpdateCallback { get; set; }

    public string GetChannel() => mInterface.GetChannel();
    public string GetPrjid() => mInterface.GetPrjid();
    public string GetAppid() => mInterface.GetAppid();
    public string GetAppName() => mInterface.GetAppName();
    public string GetAppkey() => mInterface.GetAppkey();
    public string GetLsn() => mInterface.GetLsn();
    public string GetImei() => mInterface.GetImei();
    public string GetPackageName() => mInterface.GetPackageName();
    public string GetVerName() => mInterface.GetVerName();
    public string GetConfigValue(string key) => mInterface.GetConfigValue(key);
    public string GetCustomSwitch(string key) => mInterface.GetCustomSwitch(key);
    public string GetRedPacketSwitch() => GetCustomSwitch("redpacket");
    public void OpenPrivacyPolicy() => mInterface.OpenPrivacyPolicy();
    public void OpenUserAgreementByWeb() => mInterface.OpenUserAgreementByWeb();
    public void OpenFeedback() => mInterface.OpenFeedback();
    public void OpenActivityWeb(string url, string title) => mInterface.OpenActivityWeb(url, title);
    public void OpenUrl(string url) => mInterface.OpenUrl(url);

    public void InitGameConfig(int version, GameConfigCallback? callFun = null)
    {
        // Set before the SDK call, so an answer during it finds the callback. A later call
        // replaces the earlier callback, and passing none clears it.
        getGameConfigCallFun = callFun;
        mInterface.InitGameConfig(version);
    }

    public UpdateInfo GetUpdateInfo()
    {
        string text = mInterface.GetUpdateInfo();
        Log.Info($"ApkUpdate coremanager info = {text}");
        // Read gives null for text it cannot bind; a default record takes its place, so callers
        // need no null check.
        UpdateInfo info = Json.Read<UpdateInfo>(text) ?? new();
        Log.Info($"ApkUpdate UpdateInfo info = {Json.Write(info)}");
        return info;
    }

    /// <summary>
    /// As the cases use nameof, renaming a handler changes the message it answers to.
    /// </summary>
    bool IMessageReceiver.Receive(string method, string argument)
    {
        switch (method)
        {
            case nameof(GetSceneNameCallBack): GetSceneNameCallBack(); return true;
            case nameof(GetGameConfigCallBack): GetGameConfigCallBack(argument); return true;
            case nameof(ApkUpdateCallBack): ApkUpdateCallBack(argument); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Serves a request from the SDK: the name goes back through a second call, not as a return
    /// value.
    /// </summary>
    private void GetSceneNameCallBack()
    {
        mInterface.SetSceneName(Scene.ActiveName);
        Log.Info($"scene name = {Scene.ActiveName}");
    }

    /// <summary>
    /// Only the exact text "0" means success; "1" or "00" gives false. The callback stays set, so a
    /// second message runs it again.
    /// </summary>
    private void GetGameConfigCallBack(string result) => getGameConfigCallFun?.Invoke(result == "0");

    private void ApkUpdateCallBack(string info)
    {
        Log.Info($"CoreManager ApkUpdateCallBack info = {info}");
        apkUpdateCallback?.Invoke(Json.Read<UpdateInfo>(info) ?? new());
    }
}
