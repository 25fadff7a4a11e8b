using Tolk;

namespace Kerf.Tests.Services;

public sealed class StoredDateTests
{
    private static readonly string[] Locales = ["en-US", "en-GB", "de-DE", "zh-CN"];

    /// <summary>Each text as an older version wrote it, in the default form of the culture that the device had then.</summary>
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
    // A day-first text that also fits the invariant culture's month-first form is read the invariant way.
    [InlineData("en-GB", "04/03/2026 00:00:00", "2026-04-03T00:00:00")]
    public void AnOldDateReadsUnderItsCultureAndRoundTripsUnderEveryOther(string locale, string old, string iso)
    {
        using var run = new SdkRun();
        GameData.SetString("when", old);
        DateTime moment = Locale.Under(locale, () => GameData.GetDateTime("when", default));
        Assert.Equal(iso, moment.ToString("s"));

        foreach (string writer in Locales)
        {
            using (new Locale(writer)) GameData.SetDateTime("when", moment);
            Assert.Equal(iso, GameData.GetString("when"));
            Assert.All(Locales, reader => Assert.Equal(moment, Locale.Under(reader, () => GameData.GetDateTime("when", default))));
        }
    }
}
