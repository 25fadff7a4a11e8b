/*
 * Fills the praise rows from the sheet and draws one at random by weight.
 */
using Fennoway.Utils;

public sealed class Texts : Table<TextDef>
{
    public TextDef? GetRandomDef() => Utilities.GetRandomFromWeights(Defs, 0);

    protected override void ParseRows(string text)
    {
        TSVParser.Parse(text, Defs, TSVParser.ParseAttributes<TextDef>, null);
        LogParsed(Defs.Count, "items");
    }
}
