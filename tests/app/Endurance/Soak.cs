namespace Kerf.Tests.App.Endurance;

/// <summary>How long the endurance tests go on.</summary>
public static class Soak
{
    /// <summary>KERF_SOAK=20 makes them twenty times as long: over a million frames, and 300 levels.</summary>
    public static int Factor => int.TryParse(Environment.GetEnvironmentVariable("KERF_SOAK"), out int factor) ? Math.Max(1, factor) : 1;
}
