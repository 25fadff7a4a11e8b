using System.Globalization;

namespace Kerf.Host;

/// <summary>
/// Dates as stored records keep them: ISO 8601 in the invariant culture, local time without an offset, so that a record
/// reads the same whatever locale the device has now or had when it was written.
/// </summary>
public static class StoredDate
{
    private const string Iso = "yyyy-MM-ddTHH:mm:ss";

    // Only the invariant culture's own forms: read leniently, it takes a German "04.03.2026" for the 3rd of April.
    private static readonly string[] InvariantForms = CultureInfo.InvariantCulture.DateTimeFormat.GetAllDateTimePatterns('G');

    public static string Write(DateTime time) => time.ToString(Iso, CultureInfo.InvariantCulture);

    /// <summary>
    /// ISO 8601 first. Older records hold the default text of the device's culture, so its own forms come next, in its own
    /// calendar: a British "04/03/2027" is the 4th of March, though it also fits the invariant month-first form. Then the
    /// invariant culture's forms, and last a lenient read in the device's culture. Null for a text that none of them reads.
    /// </summary>
    public static DateTime? Read(string? text)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        return DateTime.TryParseExact(text, Iso, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime time)
            || DateTime.TryParseExact(text, culture.DateTimeFormat.GetAllDateTimePatterns('G'), culture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(text, InvariantForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, culture, DateTimeStyles.None, out time)
                ? time
                : null;
    }

    /// <summary>Whether the text holds a moment of that calendar day.</summary>
    public static bool IsDay(string? text, DateTime day) => Read(text)?.Date == day.Date;
}
