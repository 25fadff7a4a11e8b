/*
 * Formats numbers, ordinals, hashes, timestamps and time spans, and passes text to and from the
 * clipboard, resources and files. Timestamps count seconds from the start of 1970 in UTC. The span
 * formatters take the first pattern that fits, so the order of their arms matters.
 * SpanToTimeStatic shortens round spans itself and leaves the rest to SpanToTime.
 */
using System.Globalization;
using System.Text;

namespace Fennoway.Utils;

// Numbers and times as text, and texts to and from the system.
public static partial class Utilities
{
    public static string clipBoard { get => Clipboard.Text; set => Clipboard.Text = value; }

    /// <summary>
    /// Looked up on each access, so it follows whichever run is current. Reading and writing
    /// clipBoard both throw when that run has none.
    /// </summary>
    private static IClipboard Clipboard => Run.Current.Options.Clipboard ?? throw new NotSupportedException("There is no clipboard.");

    public static string ToResourceValue(this int amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static string ToString(object? value) => value?.ToString() ?? "";

    /// <summary>
    /// Encoding.Default is UTF-8 on modern .NET; another encoding could change the hash of text
    /// beyond ASCII.
    /// </summary>
    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.Default.GetBytes(text)));

    /// <summary>The English suffix alone: "st" for 21.</summary>
    public static string GetOrdinalString(int n) =>
        n < 1 ? "" : (n % 100 is >= 11 and <= 13 ? 0 : n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    /// <summary>
    /// Rounds down before 1970 too, so half a second before the epoch gives −1. ToUniversalTime
    /// takes a time of unspecified kind as local.
    /// </summary>
    public static double ToUnixTimestamp(this DateTime time) => Math.Floor((time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    public static int ToUnixTimestampInt(this DateTime time) => (int)time.ToUnixTimestamp();

    /// <summary>
    /// The result is in UTC, so convert it before showing local time.
    /// </summary>
    public static DateTime FromUnixTimestamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static DateTime FromUnixTimestampInt(int seconds) => FromUnixTimestamp(seconds);

    public static string SpanToTime(double seconds) => SpanToTime(TimeSpan.FromSeconds(seconds));

    /// <summary>The two largest units, as in "2h 5m".</summary>
    public static string SpanToTime(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}d {span.Hours}h",
        { Hours: > 0 } => $"{span.Hours}h {span.Minutes}m",
        { Minutes: > 10 } => $"{span.Minutes}m",
        { Minutes: > 0 } => $"{span.Minutes}m {span.Seconds}s",
        _ => $"{span.Seconds}s",
    };

    /// <summary>The compact form for a span that does not count down: "2h5m", "2h".</summary>
    public static string SpanToTimeStatic(TimeSpan span) => span switch
    {
        { Days: 0, Hours: > 0, Minutes: 0 } => $"{span.Hours}h",
        { Days: 0, Hours: 0, Minutes: > 0, Seconds: 0 } => $"{span.Minutes}m",
        _ => SpanToTime(span).Replace(" ", ""),
    };

    public static string SpanToTimeShort(TimeSpan span) => span switch
    {
        { Days: not 0 } => $"{span.Days}:",
        { Hours: not 0 } => $"{span.Hours}:",
        { Minutes: not 0 } => $"{span.Minutes}:",
        _ => $"{span.Seconds}",
    };

    public static string? ReadVersion() => Resources.LoadText("version");

    /// <summary>
    /// Replaces an existing file and ends the text with a line break.
    /// </summary>
    public static void WriteTextFile(string path, string text) => File.WriteAllLines(path, [text]);
}
