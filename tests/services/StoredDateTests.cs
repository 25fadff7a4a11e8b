using System.Globalization;
using Tolk;

namespace Kerf.Tests.Services;

public sealed class StoredDateTests
{
    private static readonly string[] Locales = ["en-US", "en-GB", "de-DE", "zh-CN", "fr-FR", "th-TH"];

    /// <summary>
    /// Texts that older versions wrote in the default form of the device's culture, as the culture data of their platform had
    /// it: the narrow space before "AM" and the single-digit hour came and went between versions of that data.
    /// </summary>
    [Theory]
    [InlineData("en-US", "3/4/2026 12:00:00 AM", "2026-03-04T00:00:00")]
    [InlineData("en-US", "12/29/2026 1:05:07 PM", "2026-12-29T13:05:07")]
    [InlineData("en-GB", "29/12/2026 13:05:07", "2026-12-29T13:05:07")]
    [InlineData("de-DE", "04.03.2026 00:00:00", "2026-03-04T00:00:00")]
    [InlineData("de-DE", "29.12.2026 00:00:00", "2026-12-29T00:00:00")]
    [InlineData("zh-CN", "2026/3/4 0:00:00", "2026-03-04T00:00:00")]
    [InlineData("zh-CN", "2026/12/29 13:05:07", "2026-12-29T13:05:07")]
    [InlineData("", "03/04/2026 00:00:00", "2026-03-04T00:00:00")]
    [InlineData("de-DE", "2026-03-04T00:00:00", "2026-03-04T00:00:00")]
    // Day first, as its culture writes it, though it also fits the invariant culture's month-first form.
    [InlineData("en-GB", "04/03/2026 00:00:00", "2026-03-04T00:00:00")]
    [MemberData(nameof(AsTheOldCodeWroteThem))]
    public void AnOldDateReadsUnderItsCultureAndRoundTripsUnderEveryOther(string locale, string old, string iso)
    {
        using var run = new SdkRun();
        GameData.SetString("when", old);
        DateTime moment = Locale.Under(locale, () => GameData.GetDateTime("when", default));
        Assert.Equal(iso, moment.ToString("s", CultureInfo.InvariantCulture));

        foreach (string writer in Locales)
        {
            using (new Locale(writer)) GameData.SetDateTime("when", moment);
            Assert.Equal(iso, GameData.GetString("when"));
            Assert.All(Locales, reader => Assert.Equal(moment, Locale.Under(reader, () => GameData.GetDateTime("when", default))));
        }
    }

    /// <summary>
    /// What the code before the ISO form wrote, <c>DateTime.ToString()</c> under the device's culture, on days that could be
    /// taken for months: the day-first cultures, one with another calendar (Buddhist years), and month-first and year-first ones.
    /// </summary>
    public static TheoryData<string, string, string> AsTheOldCodeWroteThem()
    {
        TheoryData<string, string, string> rows = [];
        DateTime[] moments = [new(2027, 3, 4), new(2027, 11, 2, 13, 5, 7), new(2027, 12, 1, 9, 30, 0)];
        foreach (string locale in new[] { "en-GB", "fr-FR", "th-TH", "en-US", "de-DE", "zh-CN" })
        {
            foreach (DateTime moment in moments)
            {
                rows.Add(locale, Locale.Under(locale, moment.ToString), moment.ToString("s", CultureInfo.InvariantCulture));
            }
        }
        return rows;
    }
}
