using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kerf.Host;

/// <summary>
/// The preferences on disk. A new version is written beside the file and renamed over it, and the old one becomes the backup,
/// so a crash at any moment leaves a whole version to start from.
/// </summary>
internal sealed class PreferenceFile(string folder, ILogSink log)
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path = Path.Combine(folder, "prefs.json");
    private KeyValuePair<string, object>[]? pending;
    private Task writing = Task.CompletedTask;
    private volatile bool failed;

    public bool LastWriteFailed => failed;

    private string Backup => path + ".bak";

    public Dictionary<string, object> Read() => Read(path) ?? Read(Backup) ?? [];

    /// <summary>Writes on another thread. When the disk falls behind, only the newest version is written.</summary>
    public void WriteLater(KeyValuePair<string, object>[] values)
    {
        if (Interlocked.Exchange(ref pending, values) is null) writing = writing.ContinueWith(_ => WritePending(), TaskScheduler.Default);
    }

    public void Flush() => writing.Wait();

    private Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject()) values[entry.Name] = ValueOf(entry.Value);
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || IsDiskError(error))
        {
            log.Write(LogLevel.Warning, $"#Preferences# {file} is damaged and is set aside: {error.Message}");
            SetAside(file);
            return null;
        }
    }

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out int whole) => whole,
        JsonValueKind.Number => value.GetSingle(),
        _ => value.ToString(),
    };

    private static void SetAside(string file)
    {
        string aside = file + ".damaged";
        for (int copy = 2; File.Exists(aside); copy++) aside = $"{file}.damaged{copy}";
        try
        {
            File.Move(file, aside);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // A read-only folder: the first save reports it.
        }
    }

    private void WritePending()
    {
        try
        {
            Write(Interlocked.Exchange(ref pending, null) ?? []);
            failed = false;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            if (!failed) log.Write(LogLevel.Warning, $"#Preferences# Progress cannot be saved to {path}: {error.Message}");
            failed = true;
        }
    }

    private void Write(KeyValuePair<string, object>[] values)
    {
        string fresh = path + ".new";
        Directory.CreateDirectory(folder);
        File.Delete(fresh);

        // The store holds a login token.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(fresh, options))
        {
            WriteJson(stream, values);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(fresh, path, Backup);
        else File.Move(fresh, path);
    }

    private static void WriteJson(Stream stream, KeyValuePair<string, object>[] values)
    {
        using var json = new Utf8JsonWriter(stream, Readable);
        json.WriteStartObject();
        foreach ((string key, object value) in values)
        {
            // JSON has no way to say infinity or not-a-number; such a key reads as absent next time.
            if (value is string text) json.WriteString(key, text);
            else if (value is int whole) json.WriteNumber(key, whole);
            else if (value is float number && float.IsFinite(number)) json.WriteNumber(key, number);
        }
        json.WriteEndObject();
    }

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
