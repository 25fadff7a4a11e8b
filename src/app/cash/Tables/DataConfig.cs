/*
 * Reads one JSON resource into lookups and serves their rows to the dialogs and the wallet.
 * LoadConfigs deserialises the text once, then Fill and Rows index the tables that start-up needs,
 * dropping null and duplicate rows. The getters only consult these lookups: an unknown key gives
 * null, and a constant gives the caller's fallback. All of it lives in a State held by RunLocal,
 * so a getter called before loading finds empty tables and raises no error. The remaining loaders
 * work from the same deserialised tables and therefore need LoadConfigs first.
 */
using System.Globalization;
using System.Text.Json;

/// <summary>The cash layer's tables. Whatever is missing or broken costs a warning and leaves the built-in default.</summary>
public static class DataConfig
{
    public const string JSON_FILE = "data_config";

    private sealed class State
    {
        public readonly Dictionary<string, DOConst> Consts = [];
        public readonly Dictionary<int, DOSignIn> SignIns = [];
        public readonly Dictionary<int, DOSignOnline> SignOnlines = [];
        public readonly Dictionary<int, DONickName> NickNames = [];
        public readonly Dictionary<int, DOFenhong> Fenhongs = [];
        public readonly Dictionary<int, DOChoujiang> Choujiangs = [];
        public readonly Dictionary<int, DOChoujiangItem> ChoujiangItems = [];
        public readonly Dictionary<int, DOStage> Stages = [];
        /// <summary>
        /// Problems already logged. A constant that is read again and again would otherwise repeat
        /// its warning each time.
        /// </summary>
        public readonly HashSet<string> Warned = [];
        /// <summary>
        /// An array in resource order, not a lookup by id, because one source has several ranges
        /// and CashRandom takes the first that covers the balance.
        /// </summary>
        public DOCashRange[] CashRanges = [];
        /// <summary>
        /// Starts with every table null instead of being null itself, so a loader that runs after a
        /// failed read warns and yields nothing.
        /// </summary>
        public ConfigTables Tables = new();
        public bool IsLoaded;
    }

    public static ConfigTables tables => S.Tables;
    public static bool isLoaded => S.IsLoaded;
    /// <summary>
    /// Counts distinct keys, so null rows and repeated days are left out.
    /// </summary>
    public static int SIGN_DAY_COUNT => S.SignIns.Count;
    public static int SIGN_ONLINE_COUNT => S.SignOnlines.Count;
    public static int CHOUJIANG_COUNT => S.Choujiangs.Count;
    public static int CHOUJIANG_ITEM_COUNT => S.ChoujiangItems.Count;
    public static int STAGE_COUNT => S.Stages.Count;
    /// <summary>
    /// Min and Max throw on an empty sequence, hence the appended 1. It takes part in the result as
    /// well: the minimum is never above 1 and the maximum never below it.
    /// </summary>
    public static int STAGE_ID_MIN => S.Stages.Keys.Append(1).Min();
    public static int STAGE_ID_MAX => S.Stages.Keys.Append(1).Max();

    private static State S => RunLocal<State>.Value;

    /// <summary>Must run before the wallet and the periphery are first used: they read their constants once.</summary>
    public static void LoadConfigs()
    {
        if (isLoaded) return;
        if (Read() is { } read)
        {
            S.Tables = read;
            LoadConsts();
            LoadSignIns();
            LoadSignOnlines();
            LoadCashRanges();
        }
        // Set after a failed read too, so a broken resource is read and reported once and the
        // defaults hold for the run.
        S.IsLoaded = true;
    }

    /// <summary>
    /// A row without a key is filed under the empty string, as a dictionary key may not be null.
    /// </summary>
    public static void LoadConsts() => Fill(S.Consts, tables.consts, "consts", row => row.key ?? "");
    public static void LoadSignIns() => Fill(S.SignIns, tables.signs, "signs", row => row.day);
    public static void LoadSignOnlines() => Fill(S.SignOnlines, tables.onlines, "onlines", row => row.id);
    /// <summary>
    /// The spread copies the rows at once, because Rows filters lazily.
    /// </summary>
    public static void LoadCashRanges() => S.CashRanges = [.. Rows(tables.cash_ranges, "cash_ranges")];

    // The features of these five tables are not in the game, so start-up leaves them empty.
    public static void LoadNickNames() => Fill(S.NickNames, tables.names, "names", row => row.id);
    public static void LoadFenhongs() => Fill(S.Fenhongs, tables.fenhongs, "fenhongs", row => row.day);
    public static void LoadChoujiangs() => Fill(S.Choujiangs, tables.choujiangs, "choujiangs", row => row.id);
    public static void LoadChoujiangItems() => Fill(S.ChoujiangItems, tables.choujiang_items, "choujiang_items", row => row.id);
    public static void LoadStages() => Fill(S.Stages, tables.stages, "stages", row => row.id);

    /// <summary>
    /// Null for an unknown key and also for a row whose value is null; GetConst treats both as
    /// unset.
    /// </summary>
    public static string? GetConstString(string key) => S.Consts.GetValueOrDefault(key)?.value;
    public static float GetConstFloat(string key, float fallback) => GetConst(key, fallback, NumberStyles.Float);
    /// <summary>
    /// The integer style allows a sign and outer spaces but no decimal point, so "10.5" warns and
    /// gives the fallback.
    /// </summary>
    public static int GetConstInt(string key, int fallback) => GetConst(key, fallback, NumberStyles.Integer);

    public static DOSignIn? GetSignIn(int day) => S.SignIns.GetValueOrDefault(day);
    public static DOSignOnline? GetSignOnline(int id) => S.SignOnlines.GetValueOrDefault(id);
    public static List<DOCashRange> GetCashRangesOf(int id) => [.. S.CashRanges.Where(range => range.id == id)];
    public static DOFenhong? GetFenhong(int day) => S.Fenhongs.GetValueOrDefault(day);
    public static DOChoujiang? GetChoujiang(int id) => S.Choujiangs.GetValueOrDefault(id);
    public static DOChoujiangItem? GetChoujiangItem(int id) => S.ChoujiangItems.GetValueOrDefault(id);
    public static DONickName? GetNickName(int id) => S.NickNames.GetValueOrDefault(id);
    public static DOStage? GetStage(int id) => S.Stages.GetValueOrDefault(id);
    /// <summary>
    /// Ids may have gaps, and a drawn id without a row gives null, as does every draw while no
    /// stage is loaded.
    /// </summary>
    public static DOStage? GetStageRandom() => GetStage(Rng.Range(STAGE_ID_MIN, STAGE_ID_MAX + 1));

    private static ConfigTables? Read()
    {
        try
        {
            // FileNotFoundException is an IOException, so a missing resource takes the same path
            // below as an unreadable one.
            string text = Resources.LoadText(JSON_FILE) ?? throw new FileNotFoundException("It is missing.");
            // The JSON text "null" is valid and deserialises to null, so it is turned into a
            // failure here.
            return JsonSerializer.Deserialize<ConfigTables>(text) ?? throw new JsonException("It holds no tables.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Warn($"cannot be read, so the built-in defaults apply. {error.Message}");
            return null;
        }
    }

    private static T GetConst<T>(string key, T fallback, NumberStyles style) where T : INumber<T>
    {
        string? text = GetConstString(key);
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        // Float parsing accepts "NaN" and "Infinity", and turns a figure too large into infinity;
        // the finite check sends these to the fallback. An int too large already fails to parse.
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out T? value) && T.IsFinite(value)) return value;
        Warn($"gives the constant {key} as \"{text}\", which is no number of its kind; the built-in default applies.");
        return fallback;
    }

    private static void Fill<TKey, TRow>(Dictionary<TKey, TRow> lookup, TRow[]? rows, string table, Func<TRow, TKey> keyOf)
        where TKey : notnull
    {
        // Makes a repeated load replace the rows; otherwise each one would be reported as a
        // duplicate.
        lookup.Clear();
        foreach (TRow row in Rows(rows, table))
        {
            if (!lookup.TryAdd(keyOf(row), row)) Warn($"has {keyOf(row)} twice in the table {table}; the first row counts.");
        }
    }

    private static IEnumerable<TRow> Rows<TRow>(TRow[]? rows, string table)
    {
        // Has no yield, so the warning comes when the method is called and not when the rows are
        // enumerated.
        if (rows is null) Warn($"lacks the table {table}.");
        return rows?.Where(row => row is not null) ?? [];
    }

    private static void Warn(string problem)
    {
        if (S.Warned.Add(problem)) Log.Warning($"#DataConfig# {JSON_FILE} {problem}");
    }
}
