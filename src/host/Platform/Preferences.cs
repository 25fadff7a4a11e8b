namespace Kerf.Host;

/// <summary>
/// Ints, floats and texts by key that outlive the run. A change reaches the disk after <see cref="Save"/>, which costs its
/// frame next to nothing, and at the latest when the run ends. A key that holds another kind of value answers the default.
/// </summary>
public static class Preferences
{
    private sealed class State : IDisposable
    {
        private readonly PreferenceFile file;
        private Dictionary<string, object>? values;

        public State()
        {
            Run run = Run.Current;
            file = new(run.Options.DataDir, run.Options.Log, failing => run.Post(() => SaveFailing.Raise(failing)), run.Options.BeforeSaveStep);
        }

        // Read on first use, so that a file that cannot be read refuses every use rather than the state's making.
        public Dictionary<string, object> Values => values ??= file.Read();
        public Signal<bool> SaveFailing { get; } = new();
        public bool Changed { get; set; }

        public void Save()
        {
            if (Changed || file.LastWriteFailed) file.WriteLater([.. Values]);
            Changed = false;
        }

        public void Dispose()
        {
            file.Flush();
            Save();
            file.Flush();
        }
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>
    /// Raised at the start of a frame with true when progress could not be written, and with false when it is written again;
    /// once each, however many saves fail in between.
    /// </summary>
    public static Signal<bool> SaveFailing => S.SaveFailing;

    /// <summary>Reads the file now rather than at first use.</summary>
    /// <exception cref="UnreadablePreferencesException">It is there, but the system refuses to read it.</exception>
    public static void Load() => _ = S.Values;

    public static bool HasKey(string key) => S.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key) as int? ?? fallback;

    // The file cannot tell a whole float from an int.
    public static float GetFloat(string key, float fallback = 0) => Get(key) as float? ?? Get(key) as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => S.Changed |= S.Values.Remove(key);

    public static void DeleteAll()
    {
        S.Values.Clear();
        S.Changed = true;
    }

    public static void Save() => S.Save();

    private static object? Get(string key) => S.Values.GetValueOrDefault(key);

    private static void Set(string key, object value)
    {
        if (value.Equals(Get(key))) return;
        S.Values[key] = value;
        S.Changed = true;
    }
}
