namespace Kerf.Host;

/// <summary>A range from which every particle draws its own value. A plain number converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw() => Rng.Range(Min, Max);
}
