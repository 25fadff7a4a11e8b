using Fennoway.Utils;

/// <summary>A range of integers, both bounds included.</summary>
public readonly record struct IntRange(int Min, int Max)
{
    /// <summary>Reads "3-7" or "5". The dash always separates, so a bound cannot be negative.</summary>
    public static IntRange Parse(string? text)
    {
        string[] parts = (text ?? "").Split('-');
        int min = parts[0].ToInt(0);
        return new IntRange(min, parts.Length > 1 ? parts[1].ToInt(0) : min);
    }

    public int GetValue() => Rng.Range(Min, Max + 1);
}
