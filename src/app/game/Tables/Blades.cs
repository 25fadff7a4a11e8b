/// <summary>
/// Fills the knife rows from the sheet, orders them by SortId and finds them by Id.
/// </summary>
public sealed class Blades : Table<BladeDef>
{
    public BladeDef? GetDef(int id) => Defs.Find(def => def.Id == id);

    protected override void ParseRows(string text)
    {
        TSVParser.Parse(text, Defs, TSVParser.ParseAttributes<BladeDef>, null);
        Sort(Defs, def => def.SortId);
        LogParsed(Defs.Count, "blades");
    }
}
