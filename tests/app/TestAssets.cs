namespace Kerf.Tests.App;

/// <summary>The shipped assets with some files replaced.</summary>
public sealed class TestAssets : IDisposable
{
    private const string PlainLevel = "ENABLED=TRUE OBJECT=RollCake TRAY=WoodBoard KNIFE_MODEL=Chef TRAY_SPEED=0.5 TRAY_ACCEL=3 "
        + "THICKNESS=0.03,0.3,0 RETRACT_DELAY=0 REWARD=20";

    private readonly TempFolder folder = new();

    public TestAssets()
    {
        string shipped = new RunOptions { Log = new TestLog(), DataDir = Path }.AssetsDir;
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var link = new FileInfo(folder.File(System.IO.Path.GetRelativePath(shipped, file)));
            link.Directory!.Create();
            link.CreateAsSymbolicLink(file);
        }
    }

    public string Path => folder.Path;

    /// <param name="rows">Each names the cells in which it differs from a plain level: "MODE=SLICE_COUNT GOAL=3".</param>
    public static TestAssets Levels(params string[] rows)
    {
        var levels = rows.Select((row, i) => $"{PlainLevel} ID={i + 1} SORT_ID={i + 1} {row}"
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split('=', 2))
            .ToLookup(cell => cell[0], cell => cell[1])).ToList();
        string[] columns = [.. levels.SelectMany(level => level.Select(cell => cell.Key)).Distinct()];
        IEnumerable<string> lines = levels.Select(level => string.Join('\t', columns.Select(column => level[column].LastOrDefault())));
        return new TestAssets().With("text/1.0.9.tsv", string.Join('\n', ["Levels", string.Join('\t', columns), .. lines]));
    }

    /// <param name="content">Null removes the file.</param>
    public TestAssets With(string file, string? content)
    {
        // The link goes first, or the shipped file would be overwritten through it.
        File.Delete(folder.File(file));
        if (content is not null) File.WriteAllText(folder.File(file), content);
        return this;
    }

    public void Dispose() => folder.Dispose();
}
