/*
 * Pairs a text with the weight that Texts.GetRandomDef draws by, initially 100.
 */
using Fennoway.Utils;
using static TSVParser;

/// <summary>A word of praise.</summary>
[Filter("ENABLED")]
public sealed class TextDef : IWeighted
{
    [Column("TEXT", true)] public string Text = "";
    [Column("WEIGHT")] public int weight = 100;

    public int Weight => weight;
}
