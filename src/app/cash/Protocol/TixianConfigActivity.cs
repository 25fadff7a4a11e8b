using System.Text.Json.Serialization;

/// <summary>A withdrawal on offer.</summary>
public sealed class TixianConfigActivity
{
    public int type { get; init; }

    /// <summary>In yuan.</summary>
    public float amount { get; init; }

    public bool isComplete { get; set; }
    public string? desc { get; init; } = "";

    /// <summary>Types 1 and 2 are welcome gifts; the higher ones are paid out of the balance.</summary>
    [JsonIgnore] public bool IsSpecial => type > 2;
}
