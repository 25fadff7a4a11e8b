/// <summary>A rewarded video that explains itself in a toast when it earns nothing.</summary>
public static class RewardedVideo
{
    public static void Open(string adName, Action onPlayed, Action? onCompleted = null) => Tolk.AD.OpenVideo(
        adName,
        onPlayed,
        onFailed: static () => DialogFloatTip.ShowMsg("广告未看完"),
        onNotReady: static () => DialogFloatTip.ShowMsg("广告未准备好"),
        onCompleted);
}
