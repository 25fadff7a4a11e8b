using System.Globalization;

namespace Tolk;

// The network-corrected clock, so that daily rewards do not depend on how the device's clock is set.
public sealed partial class GameCtrl
{
    public const string TimeUrlSetting = "Time:Url";

    private const int DATE_DETECT_TIMEOUT = 5;
    private const float RetrySeconds = DATE_DETECT_TIMEOUT + 1;

    private sealed class NetworkTime
    {
        public bool hasStartDetectDateTime, hasDetectDateTime;

        /// <summary>When the app started, in UTC, so that a change to summer time during the run is followed.</summary>
        public DateTime datetimeStart = Clock.UtcNow;
    }

    /// <summary>The UTC time from which the network time is counted. Moving it moves that clock.</summary>
    public static DateTime datetimeStart { get => Net.datetimeStart; set => Net.datetimeStart = value; }

    private static NetworkTime Net => RunLocal<NetworkTime>.Value;

    /// <returns>False, with the time of the start, while no network time is known.</returns>
    public static bool TryGetTimeNow(out DateTime dt)
    {
        dt = ToLocal(Net.datetimeStart.AddSeconds(Net.hasDetectDateTime ? Clock.RealTime : 0));
        return Net.hasDetectDateTime;
    }

    public static bool TryGetTimeToday(out DateTime dt)
    {
        bool known = TryGetTimeNow(out DateTime now);
        dt = now.Date;
        return known;
    }

    /// <summary>Local time: the network's when it is known, until then the device's.</summary>
    public static DateTime GetTimeNow() => TryGetTimeNow(out DateTime now) ? now : Clock.Now;

    public static DateTime GetTimeToday() => GetTimeNow().Date;

    /// <summary>Keeps asking the time server until it has answered. With no server set, nothing is asked.</summary>
    public void GetDateTimeFromNet()
    {
        if (Net.hasStartDetectDateTime) return;
        Net.hasStartDetectDateTime = true;
        if (Net.hasDetectDateTime) return;
        Net.datetimeStart = Clock.UtcNow.AddSeconds(-Clock.RealTime);
        if (Run.Current.Options.Setting(TimeUrlSetting) is { } server) StartRoutine(DetectDateTime($"{server.TrimEnd('/')}/getTime"));
    }

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Run.Current.Options.WallClock.LocalTimeZone);

    /// <param name="sent">The real seconds since the start at which the request went out.</param>
    /// <param name="answered">The real seconds since the start at which its answer came.</param>
    /// <param name="timeout">The request's own limit in seconds.</param>
    private static void TakeDate(string url, string? header, double sent, double answered, int timeout)
    {
        if (Net.hasDetectDateTime || !url.StartsWith("http", StringComparison.OrdinalIgnoreCase)) return;
        if (!DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset date)) return;

        // At the very ends of the calendar, counting on from the date would overflow.
        if (date.Year is 1 or 9999) return;

        // The server wrote its date between the request and its answer, so the date is set to the moment the answer came: it
        // may lag by the request's time, never lead. That moment is not when this routine sees the answer, since work earlier
        // in the frame (a blocking cash request) may hold the frame for seconds. The request's time-out runs on a clock that
        // stops while the machine sleeps, so an answer seen later than that spanned a sleep (or a stalled game). Its date may
        // come from before the sleep or after it, and the clock would lag or lead by the whole sleep: such a date is not
        // taken, and the retry routine, whose wait the sleep has ended, asks again.
        double seen = Clock.RealTime;
        if (seen - sent > timeout)
        {
            Log.Info($"get datetime dropped from url : {url}, answered {seen - sent:0} s after the request");
            return;
        }
        Net.datetimeStart = date.UtcDateTime.AddSeconds(-answered);
        Net.hasDetectDateTime = true;
        Log.Info($"get datetime {ToLocal(Net.datetimeStart)} from url : {url}");
    }

    private IEnumerator<Wait> DetectDateTime(string url)
    {
        while (!Net.hasDetectDateTime)
        {
            if (Web.IsReachable)
            {
                Log.Info($"getting datetime from url : {url}");
                StartRoutine(Download(url, DATE_DETECT_TIMEOUT, "get datetime failed", onLoaded: null));
                yield return Wait.RealSeconds(RetrySeconds);
            }
            else yield return Wait.EndOfFrame;
        }
    }
}
