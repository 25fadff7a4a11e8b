using System.Text.Json.Serialization;

/// <param name="positons">Spelled as the resource spells it.</param>
public sealed record DOStage(int id, string? positons = "", string? models = "")
{
    [JsonIgnore] public IReadOnlyList<int> posList => field ??= CashText.Ints(positons);
    [JsonIgnore] public IReadOnlyList<int> modelList => field ??= CashText.Ints(models);
}
