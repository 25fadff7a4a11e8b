namespace Kerf.Host;

/// <summary>The run's random source.</summary>
public static class Rng
{
    private sealed class State
    {
        public readonly Random Source = new(Run.Current.Options.Seed);
    }

    private static Random Source => RunLocal<State>.Value.Source;

    /// <summary>Uniform in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Source.NextSingle();
}
