using System.Text.Json.Serialization;

/// <summary>One draw of the lottery: what it costs, and its prizes with their weights.</summary>
public sealed record DOChoujiang(int id, int chargeType, int chargeAmount, string? items = "", string? rates = "")
{
    [JsonIgnore] public bool isFree => chargeType == 1;
    [JsonIgnore] public bool isAd => chargeType == 2;
    [JsonIgnore] public bool isCoin => chargeType == 3;
    [JsonIgnore] public bool isCash => chargeType == 4;
    [JsonIgnore] public IReadOnlyList<int> itemList => field ??= CashText.Ints(items);
    [JsonIgnore] public IReadOnlyList<int> ratelList => field ??= CashText.Ints(rates);

    /// <summary>A prize id drawn by weight, or 0 when the prizes run out.</summary>
    public int GetRandomItem()
    {
        int draw = Rng.Range(0, ratelList.Sum());
        foreach ((int item, int weight) in itemList.Zip(ratelList))
        {
            if (weight >= draw) return item;
            draw -= weight;
        }
        return 0;
    }
}
