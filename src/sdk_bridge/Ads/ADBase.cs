/*
 * Sets the ad operations that ADManager calls through mInterface, which keeps platform calls out
 * of the manager; ADAndroid carries them out by SDK method name. Opening an ad returns nothing,
 * because its outcome comes back to ADManager as a separate message.
 */
namespace Ostra;

public abstract class ADBase : PlatformBase
{
    public abstract void SetIsShowPcAd(bool show);
    public abstract void OpenAd(string position);
    public abstract void OpenAd(string position, int w, int h, int x, int y);
    public abstract void OpenYsAd(string position, int w, int h, int x, int y);
    public abstract void CloseAd(string position);
    public abstract bool IsAdReady(string position);
    public abstract bool IsAdBeOpenInLevel(string position, int level);
    public abstract string GetAdPositionParam(string position, string key);
    public abstract bool IsAdTypeExist(string adType);
    public abstract int GetVideoLimitOpenNum();
    public abstract string GetNativeData(string position);
    public abstract void ShowMsgAD(string position);
    public abstract void CloseMSGAD(string position);
    public abstract void SetHideAdFlag(bool hide);
    public abstract bool GetHideAdFlag();
}
