/// <summary>The rows of one sheet.</summary>
public abstract class Table<TRow> : Component
{
    public List<TRow> Defs { get; } = [];

    /// <summary>
    /// False, with a warning and the rows left as they were, when the text is null or empty; true
    /// once ParseRows has run, even if it added no rows.
    /// </summary>
    public bool Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning($"#{GetType().Name}# No data");
            return false;
        }
        ParseRows(text);
        return true;
    }

    public virtual void Init() { }

    public virtual void Destroy() { }

    protected abstract void ParseRows(string text);

    protected void LogParsed(int count, string what) => Log.Info($"#{GetType().Name}# Parsed {count} {what}");

    /// <summary>Rows with the same key keep the sheet's order.</summary>
    protected static void Sort(List<TRow> rows, Func<TRow, int> key)
    {
        // OrderBy is stable, and the copy must be complete before Clear empties its source.
        TRow[] sorted = [.. rows.OrderBy(key)];
        rows.Clear();
        rows.AddRange(sorted);
    }
}
