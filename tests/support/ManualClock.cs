namespace Kerf.Tests;

/// <summary>A wall clock in UTC that moves only with the frames of a test, or when it is set.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 14, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The steady clock in seconds, as a test moves it, read on whichever thread asks; the machine's own while null.</summary>
    public Func<double>? Steady { get; init; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => Steady is null ? base.TimestampFrequency : TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Steady is { } steady ? (long)(steady() * TimeSpan.TicksPerSecond) : base.GetTimestamp();
}
