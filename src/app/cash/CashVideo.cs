/// <summary>A rewarded video that explains itself in a toast when it earns nothing.</summary>
public static class CashVideo
{
    public static void Open(string adName, Action onPlayed, Action onCompleted) => Tolk.AD.OpenVideo(
        adName,
        onPlayed,
        onFailed: static () => CashVideo.Toast("广告未看完"),
        onNotReady: static () => CashVideo.Toast("广告未准备好"),
        onCompleted);

    // PENDING DialogFloatTip.ShowMsg
    public static void Toast(string text) => Log.Info(text);
}
