/*
 * Turns ad requests into calls on mInterface and matches the SDK's messages back to the callers by
 * ad position. OpenAd and ShowMsgAD store their callbacks before calling out; Receive routes a
 * message to its handler, and the result and start handlers remove the stored callbacks before
 * running them, so a registration is answered at most once. Waiting for a result mutes the game's
 * sound and the answer restores it, so the two must stay paired. Separately, one routine per
 * position can poll until a native ad is ready and then open it.
 */
using System.Text.Json;
using Ostra.Extend;

namespace Ostra;

/// <summary>Opens and closes ads by position, and hands the SDK's answers to those who wait for them.</summary>
public sealed class ADManager : SceneSingleton<ADManager, ADBase>, IMessageReceiver
{
    public const string Banner = "banner";

    private const float ReadyPollSeconds = 1;
    /// <summary>
    /// Five parts mean at most four '#' characters; a video answer with more is logged but not
    /// delivered.
    /// </summary>
    private const int MostAnswerParts = 5;

    private readonly Dictionary<string, ADCallback> callFunDt = [];
    private readonly Dictionary<string, AdStartCallback> callOnShowFunDt = [];
    private readonly Dictionary<string, ADCallback> msgCallFunDt = [];
    /// <summary>
    /// Holds the routines still polling for readiness, by position. An entry blocks a second wait
    /// for the same position.
    /// </summary>
    private readonly Dictionary<string, Routine> ysEnumDics = [];

    public delegate void ADCallback(ADResult result, ADParam? param);

    public delegate void AdStartCallback(bool playEnable, string adName);

    public Action<string>? adClickFun { get; set; }

    public bool IsAdReady(string adName) => mInterface.IsAdReady(adName);

    public bool IsAdBeOpenInLevel(string adName, int level) => mInterface.IsAdBeOpenInLevel(adName, level);

    /// <summary>With a result callback, the game's audio is held until the answer. An ad that is not ready answers at once.</summary>
    public void OpenAd(string adName, ADCallback? callBackFun = null, AdStartCallback? adStartFun = null)
    {
        Log.Info($"ADManger OpenAd : {adName}");
        // The banner skips this check and goes to the SDK even when it is not ready. For other ads
        // the return comes before AwaitResult, so there is no mute to undo.
        if (!IsAdReady(adName) && adName != Banner)
        {
            callBackFun?.Invoke(ADResult.NotReady, null);
            return;
        }
        // Stored before the SDK is called, so that an answer arriving during the call finds its
        // callback.
        if (callBackFun is not null) AwaitResult(callFunDt, adName, callBackFun);
        // Callbacks for the same position add up, and one start message runs them together.
        if (adStartFun is not null) callOnShowFunDt[adName] = callOnShowFunDt.GetValueOrDefault(adName) + adStartFun;
        mInterface.OpenAd(adName);
    }

    public void ShowMsgAD(string adName, ADCallback callBackFun)
    {
        AwaitResult(msgCallFunDt, adName, callBackFun);
        mInterface.ShowMsgAD(adName);
    }

    /// <summary>Opens a native ad in a rectangle measured from the top left of a design window of the given size.</summary>
    public void OpenYsAd(string adName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        Log.Info($"winSizeW:{winSizeW} winSizeH:{winSizeH}");
        // The axes scale separately. On a screen 1080 wide with a design width of 540, scaleX is
        // 2, so a width of 100.6 becomes 201.2 and is cut to 201.
        float scaleX = Screen.Width / winSizeW, scaleY = Screen.Height / winSizeH;
        int w = (int)(scaleX * width), h = (int)(scaleY * height), px = (int)(scaleX * x), py = (int)(scaleY * y);
        Log.Info($"openYsAd: w: {w}  h:{h}  x:{px}  y:{py}, {Screen.Width},{Screen.Height}");
        mInterface.OpenYsAd(adName, w, h, px, py);
    }

    public bool IsWaitingToOpen(string positionName) => ysEnumDics.ContainsKey(positionName);

    public void OpenYsAdWhenReady(string positionName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        if (IsWaitingToOpen(positionName))
        {
            Log.Warning("Don't open same positionName repeated!");
            return;
        }
        void Open() => OpenYsAd(positionName, width, height, x, y, winSizeW, winSizeH);
        Routine wait = StartRoutine(ExecuteWhenAdReady(positionName, Open));
        // A wait that has already ended is not stored: its own Remove has run by then, so the
        // entry would stay behind and refuse later requests for this position.
        if (wait.IsRunning) ysEnumDics[positionName] = wait;
    }

    public void OpenYsAdWhenReady(string positionName, RectTransform area)
    {
        Rect rect = area.WorldRect;
        // Flips y from bottom-up to top-down: on a screen 1000 high, a rectangle from 100 to 300
        // starts 700 below the top. Passing the screen as the design window makes both scales 1.
        OpenYsAdWhenReady(positionName, rect.Width, rect.Height, rect.X, Screen.Height - rect.Max.Y, Screen.Width, Screen.Height);
    }

    public void CloseAd(string adName)
    {
        Log.Info($"ADManger CloseAd : {adName}");
        // Stops a pending wait first, or it would open the ad after this close.
        if (ysEnumDics.Remove(adName, out Routine? wait)) wait.Stop();
        mInterface.CloseAd(adName);
    }

    /// <summary>
    /// Replaces an earlier handler instead of adding to it.
    /// </summary>
    public void RegisterAdClickedCallFun(Action<string> action) => adClickFun = action;

    public void UnRegisterAdClickedCallFun() => adClickFun = null;

    /// <summary>
    /// The message names come from nameof, so renaming a handler also changes the message it
    /// answers to. False means the message is not one of these.
    /// </summary>
    bool IMessageReceiver.Receive(string method, string argument)
    {
        switch (method)
        {
            case nameof(VideoCallBack): VideoCallBack(argument); return true;
            case nameof(MsgCallBack): MsgCallBack(argument); return true;
            case nameof(AdStart): AdStart(argument); return true;
            case nameof(AdClicked): AdClicked(argument); return true;
            default: return false;
        }
    }

    // One answer serves all callbacks of a position, so the position holds the audio once.
    private static void AwaitResult(Dictionary<string, ADCallback> waiting, string adName, ADCallback callback)
    {
        // Without an entry, earlier is null, and null plus a delegate gives just the new callback.
        if (!waiting.TryGetValue(adName, out ADCallback? earlier)) Sound.SoundMute();
        waiting[adName] = earlier + callback;
    }

    // The entry goes before its callbacks run, since they may open the same position again.
    private static void Deliver(Dictionary<string, ADCallback> waiting, string text)
    {
        ADParam? param = Json.Read<ADParam>(text);

        // An answer that names its position but cannot be read otherwise still ends that ad, as a failure: its caller would
        // wait for the rest of the run with the sound off.
        if (param is null && PositionOf(text) is { } position && waiting.ContainsKey(position))
        {
            Log.Warning($"=========> The answer for {position} cannot be read, and counts as a failure");
            // The record starts with adResult as Failed, so setting the position is enough to
            // report a failure.
            param = new ADParam { adName = position };
        }
        // An answer nobody waits for, such as a repeated one or one for an ad opened without a
        // result callback, ends here. SoundOpen therefore runs only for an entry whose AwaitResult
        // muted the sound.
        if (param is null || !waiting.Remove(param.adName, out ADCallback? callback)) return;
        Sound.SoundOpen();
        callback(param.Result, param);
    }

    /// <summary>
    /// Finds a top-level adName even when other members do not fit ADParam. Malformed JSON, a root
    /// that is not an object, or a name that is not a string gives null.
    /// </summary>
    private static string? PositionOf(string text)
    {
        try
        {
            using var answer = JsonDocument.Parse(text);
            return answer.RootElement.ValueKind == JsonValueKind.Object
                && answer.RootElement.TryGetProperty(nameof(ADParam.adName), out JsonElement name)
                && name.ValueKind == JsonValueKind.String ? name.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void VideoCallBack(string text)
    {
        Log.Info($"ADManager param = {text}");
        if (text.Split('#').Length <= MostAnswerParts) Deliver(callFunDt, text);
    }

    private void MsgCallBack(string text)
    {
        Log.Info($"ADManager param = {text}");
        Deliver(msgCallFunDt, text);
    }

    private void AdStart(string text)
    {
        Log.Info($"AdStart param = {text}");
        // The limit of two keeps later '#' characters in the position: "true#a#b" gives the flag
        // "true" and the position "a#b". Text without '#' is a single part and is ignored.
        if (text.Split('#', 2) is [var flag, var position] && callOnShowFunDt.Remove(position, out AdStartCallback? callback))
        {
            callback(flag == "true", position);
        }
    }

    private void AdClicked(string position) => adClickFun?.Invoke(position);

    /// <summary>
    /// Checks at once and then every ReadyPollSeconds, with no time limit of its own. The entry
    /// goes before open runs, so the position no longer counts as waiting by then.
    /// </summary>
    private IEnumerator<Wait> ExecuteWhenAdReady(string positionName, Action open)
    {
        while (!IsAdReady(positionName)) yield return Wait.Seconds(ReadyPollSeconds);
        Log.Info("ExecuteWhenAdReady callback");
        ysEnumDics.Remove(positionName);
        open();
    }
}
