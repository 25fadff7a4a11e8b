/*
 * Forwards ADManager's ad requests to the SDK by method name, using the inherited Bridge and
 * CallText. The names are plain strings matched at run time, so the compiler catches neither a
 * misspelt name nor a changed argument list.
 */
namespace Ostra;

public sealed class ADAndroid : ADBase
{
    public override void SetIsShowPcAd(bool show) => Bridge.CallFun("setIsShowPcAd", show);
    public override void OpenAd(string position) => Bridge.CallFun("openAd", position);
    /// <summary>
    /// Uses the same SDK name as the overload above, so the arguments alone tell the two calls
    /// apart.
    /// </summary>
    public override void OpenAd(string position, int w, int h, int x, int y) => Bridge.CallFun("openAd", position, w, h, x, y);
    /// <summary>
    /// Sends a constant 1 after the rectangle, which callers of this method cannot set.
    /// </summary>
    public override void OpenYsAd(string position, int w, int h, int x, int y) => Bridge.CallFun("openYsAd", position, w, h, x, y, 1);
    public override void CloseAd(string position) => Bridge.CallFun("closeAd", position);
    public override bool IsAdReady(string position) => Bridge.CallFun<bool>("isAdReady", position);
    public override bool IsAdBeOpenInLevel(string position, int level) => Bridge.CallFun<bool>("isAdBeOpenInLevel", position, level);
    public override string GetAdPositionParam(string position, string key) => CallText("getAdPositionParam", position, key);
    public override bool IsAdTypeExist(string adType) => Bridge.CallFun<bool>("isAdTypeExist", adType);
    public override int GetVideoLimitOpenNum() => Bridge.CallFun<int>("getVideoLimitOpenNum");
    public override string GetNativeData(string position) => CallText("getNativeData", position);
    public override void ShowMsgAD(string position) => Bridge.CallFun("showMsgAD", position);
    public override void CloseMSGAD(string position) => Bridge.CallFun("closeMSGAD", position);
    public override void SetHideAdFlag(bool hide) => Bridge.CallFun("setHideAdFlag", hide);
    public override bool GetHideAdFlag() => Bridge.CallFun<bool>("getHideAdFlag");
}
