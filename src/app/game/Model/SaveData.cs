using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The save record. Its member names and their order are the stored format.</summary>
public sealed partial class SaveData
{
    public sealed record MysterySave(int id, int pointsCollected, MysteryData.MysteryState state);

    public sealed record BladeSave(int id, BladeData.BladeState state);

    public int version { get; set; } = ControllerModel.SAVEDATA_VERSION;
    public int level { get; set; } = 1;
    public int coins { get; set; }
    public bool hasSound { get; set; } = true;
    public bool hasHaptic { get; set; } = true;
    public bool hasAds { get; set; } = true;
    public bool zenMode { get; set; }
    public int bladeSelected { get; set; }
    public List<MysterySave?>? mystery { get; set; }
    public List<BladeSave?>? blades { get; set; }

    /// <exception cref="JsonException">The text is not a save record.</exception>
    public static SaveData FromJson(string json) =>
        JsonSerializer.Deserialize(json, Format.Default.SaveData) ?? throw new JsonException("The record is null.");

    public string ToJson() => JsonSerializer.Serialize(this, Format.Default.SaveData);

    /// <summary>The place for repairs after a load. No version needs any yet.</summary>
    public void Validate() { }

    [JsonSerializable(typeof(SaveData))]
    private sealed partial class Format : JsonSerializerContext;
}
