/// <summary>
/// Reads sheets of tab-separated text. The first line is free for notes, the second names the columns, and each later line is
/// a row. There is no quoting and no trimming, and an empty cell counts as absent.
/// </summary>
public static partial class TSVParser
{
    private const int HeaderLine = 1, FirstRow = 2;

    /// <returns>Null when the row yields no record.</returns>
    public delegate T? ParseDelegate<T>(Line line, object? payload) where T : class;

    /// <summary>Replaces the list's contents with the sheet's records. A row that throws is skipped with a warning.</summary>
    /// <returns>False, with the list untouched, when the text is too short to be a sheet.</returns>
    /// <exception cref="ArgumentException">Two columns have the same name.</exception>
    public static bool Parse<T>(string? text, ICollection<T> list, ParseDelegate<T> parser, object? payload) where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Cannot parse data. Text is empty or null: " + text);
            return false;
        }
        string[] lines = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        if (lines.Length <= FirstRow) return false;

        var header = new Header(lines[HeaderLine]);
        list.Clear();
        for (int i = FirstRow; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            try
            {
                if (parser(new Line(lines[i].Split('\t'), header), payload) is { } record) list.Add(record);
            }
            catch (Exception error)
            {
                Log.Warning($"Error parsing data @id={i}: {error.Message}");
            }
        }
        return true;
    }

    /// <summary>The columns of a sheet by name.</summary>
    public sealed class Header
    {
        private readonly Dictionary<string, int> columns = [];

        public Header(string line)
        {
            string[] names = line.Split('\t');
            Length = names.Length;
            for (int i = 0; i < names.Length; i++)
            {
                if (names[i].Length > 0) columns.Add(names[i], i);
            }
        }

        public int Length { get; }

        public bool GetIdx(string key, out int idx) => columns.TryGetValue(key, out idx);
    }
}
