/*
 * Plays rewarded videos and tells interested listeners how they went. OpenVideo starts a task that
 * waits for a PendingVideo to get its result, which comes from the SDK's callback or at once when
 * videos are skipped. The task then reports to analytics, the caller and the listeners, in that
 * order. What outlasts one call, such as the listeners and the last paid answer, is in VideoState.
 */
using Ostra;

namespace Tolk;

// Rewarded videos.
public static partial class AD
{
    private sealed class VideoState
    {
        public readonly Listeners eventVideReady = new(nameof(eventVideReady));
        public readonly Listeners eventVideoPlayed = new(nameof(eventVideoPlayed));
        public readonly Listeners eventVideoFailed = new(nameof(eventVideoFailed));
        /// <summary>
        /// The param of the latest success, kept across videos so that Record can recognize the
        /// same answer handed out twice.
        /// </summary>
        public ADParam? LastPaid;
        public int ecpm;
    }

    /// <summary>The revenue per thousand shows that the last watched video reported.</summary>
    public static int ecpm => Videos.ecpm;

    private static VideoState Videos => RunLocal<VideoState>.Value;

    /// <summary>Always answers in a later frame. Of several calls for one video the first is paid; the rest are not ready.</summary>
    public static void OpenVideo(
        string adName, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        // Cleared first, so a video that fails or is not ready leaves 0 and not the revenue of an
        // earlier one.
        Videos.ecpm = 0;
        GameTJ.VideoAD_Play(adName);
        var video = new PendingVideo(adName);
        // Started before Open or Record can set a result, so the task finds none at its first
        // look, even if the answer comes at once.
        Task.Start(AwaitVideo(video, new Outcomes(onPlayed, onFailed, onNotReady, onCompleted)));
        if (GameTest.isSkipVideoAd) video.Record(ADResult.Success, null);
        else Open(adName, video.Record);
    }

    /// <param name="isForUI">The answer decides whether a button shows, which analytics count.</param>
    public static bool IsVideoReady(string adName, bool isForUI = false)
    {
        bool ready = GameTest.isSkipVideoAd || ADManager.Instance?.IsAdReady(adName) == true;
        // In ad debugging the test setting replaces the answer, even when skipped videos had made
        // it true.
        if (IsDebugging) ready = GameTest.debugAdReady;
        Log.Info($"{Tag}AD Video [{adName} isReady = {ready}");
        // Counted and raised at each such call that finds the video ready, not only when it
        // becomes ready.
        if (isForUI && ready)
        {
            GameTJ.VideoAD_Show(adName);
            Videos.eventVideReady.Raise(adName);
        }
        return ready;
    }

    public static void RegEventVideoReady(Action<string> handler, bool multi = false) => Videos.eventVideReady.Add(handler, multi);
    public static void RegEventVideoPlayed(Action<string> handler, bool multi = false) => Videos.eventVideoPlayed.Add(handler, multi);
    public static void RegEventVideoFailed(Action<string> handler, bool multi = false) => Videos.eventVideoFailed.Add(handler, multi);
    public static void UnRegEventVideoReady(Action<string> handler) => Videos.eventVideReady.Remove(handler);
    public static void UnRegEventVideoPlayed(Action<string> handler) => Videos.eventVideoPlayed.Remove(handler);
    public static void UnRegEventVideoFailed(Action<string> handler) => Videos.eventVideoFailed.Remove(handler);

    private static IEnumerator<Wait> AwaitVideo(PendingVideo video, Outcomes outcomes)
    {
        while (video.Result is null) yield return Wait.Frame;
        switch (video.Result)
        {
            case ADResult.Success:
                // Set before the callbacks run, so they can already read the revenue of this
                // video.
                Videos.ecpm = video.Ecpm;
                GameTJ.VideoAD_Success(video.Name);
                outcomes.Played?.Invoke();
                Videos.eventVideoPlayed.Raise(video.Name);
                break;
            case ADResult.Failed:
                GameTJ.VideoAD_Fail(video.Name);
                outcomes.Failed?.Invoke();
                Videos.eventVideoFailed.Raise(video.Name);
                break;
            // NotReady ends here, also for a call whose success was already paid to another; it
            // reaches no listeners and no analytics.
            default:
                outcomes.NotReady?.Invoke();
                break;
        }
        outcomes.Completed?.Invoke();
    }

    private sealed class PendingVideo(string name)
    {
        /// <summary>
        /// The revenue recorded when an answer has no param, as for a skipped video.
        /// </summary>
        private const int SkippedEcpm = 1;

        public string Name => name;
        public ADResult? Result { get; private set; }
        public int Ecpm { get; private set; }

        public void Record(ADResult result, ADParam? param)
        {
            // Every call that waits for a placement is handed the same answer.
            if (result == ADResult.Success && param is not null)
            {
                // Two calls waiting for one placement both get success with param P. The first
                // finds another LastPaid, stays a success and stores P; the second finds P there
                // and becomes NotReady. A success without a param is not compared.
                if (param == Videos.LastPaid) result = ADResult.NotReady;
                Videos.LastPaid = param;
            }
            Log.Info($"{Tag}AD Video [{name}] open result = {result}");
            (Result, Ecpm) = (result, param?.ecpm ?? SkippedEcpm);
        }
    }

    private sealed class Listeners(string name)
    {
        private readonly List<Action<string>> handlers = [];

        public void Add(Action<string> handler, bool multi)
        {
            // Without multi, a handler added twice runs once, at its later place in the order.
            // With multi it runs twice, and Remove takes out one entry at a time.
            if (!multi) Remove(handler);
            handlers.Add(handler);
        }

        public void Remove(Action<string> handler) => handlers.Remove(handler);

        public void Raise(string adName)
        {
            // Works on a copy, so a handler may add or remove handlers while it runs. One that
            // throws is logged, and the rest still run.
            foreach (Action<string> handler in handlers.ToArray())
            {
                try
                {
                    handler(adName);
                }
                catch (Exception error)
                {
                    Log.Error($"{name} EXCPTION : {error.Message}");
                }
            }
        }
    }
}
