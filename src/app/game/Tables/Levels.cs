/// <summary>The levels in the order they are played, and the mystery objects' levels.</summary>
public sealed class Levels : Table<LevelDef>
{
    private RandomList<LevelDef>? randomList;

    public List<LevelDef> MysteryDefs { get; } = [];

    public override void Init() => randomList = new RandomList<LevelDef>(Defs);

    public override void Destroy()
    {
        randomList?.Destroy();
        randomList = null;
    }

    /// <summary>Past its end the table repeats, shuffled the same way on every device.</summary>
    public LevelDef? GetLevel(int level)
    {
        int order = Math.Max(1, level) - 1;
        int group = Controller.Model?.LevelGrouping ?? 1;
        int playable = Defs.Count - Defs.Count % group;
        if (playable == 0) return null;
        return order < playable ? Defs[order] : randomList?.GetElement(order, group);
    }

    public LevelDef? GetMystery(int id) => MysteryDefs.Find(def => def.Id == id);

    protected override void ParseRows(string text)
    {
        TSVParser.Parse(text, Defs, LevelDef.Parse, false);
        TSVParser.Parse(text, MysteryDefs, LevelDef.Parse, true);
        Sort(MysteryDefs, def => def.SortId);
        LogParsed(Defs.Count, "levels");
        LogParsed(MysteryDefs.Count, "mystery levels");
    }
}
