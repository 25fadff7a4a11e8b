using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kerf.Host;

/// <summary>
/// The preferences on disk. A version is written beside the file, renamed whole to the new file and from there over the file,
/// whose old version becomes the backup: a crash at any moment leaves the last save that finished to start from.
/// </summary>
internal sealed class PreferenceFile(string folder, ILogSink log, Action<bool>? failingChanged = null, Action? beforeStep = null)
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A scanner or a backup program holds a file for a moment now and then; a read-only file holds it for good.
    private static readonly int[] RenameWaits = [50, 100, 200, 400];

    private readonly string path = Path.Combine(folder, "prefs.json");
    private KeyValuePair<string, object>[]? pending;
    private Task writing = Task.CompletedTask;
    private volatile bool failed;

    public bool LastWriteFailed => failed;

    private string Next => path + ".next";
    private string Fresh => path + ".new";
    private string Backup => path + ".bak";

    /// <summary>The newest whole version: the new file, else the file, else the backup.</summary>
    /// <remarks>
    /// A new file only ever comes from a whole next file renamed over it, and only ever becomes the file by a rename, so one
    /// that is whole is newer than both others, whatever their times say; one that is not whole was written in place by an
    /// older build that a crash cut short. A next file is never taken, whole or not: its save did not finish, and the last that
    /// did is among the others. Taken, it would hold the newest version alone until the next save deletes it to write its own.
    /// </remarks>
    /// <exception cref="UnreadablePreferencesException">A version is there but the system refuses to read it.</exception>
    public Dictionary<string, object> Read()
    {
        if (File.Exists(Next)) log.Write(LogLevel.Info, $"#Preferences# {Next} is a save that did not finish and is left out");

        // Only a file there can be a version; a write reports anything else.
        if (!Directory.Exists(Fresh))
        {
            if (Parse(Fresh) is { } fresh)
            {
                if (!TryPutInPlace()) log.Write(LogLevel.Info, $"#Preferences# {Fresh} is the newest version and stays beside {path}");
                return fresh;
            }
            if (File.Exists(Fresh)) log.Write(LogLevel.Info, $"#Preferences# {Fresh} was not written whole and is left out");
        }

        List<(string File, string Reason)> damaged = [];
        Dictionary<string, object>? values = Parse(path, damaged) ?? Parse(Backup, damaged);

        // Only once every version that is needed has been read, so that a refusal leaves each file as it was.
        foreach ((string file, string reason) in damaged)
        {
            log.Write(LogLevel.Warning, $"#Preferences# {file} is damaged and is set aside: {reason}");
            SetAside(file);
        }
        return values ?? [];
    }

    /// <summary>Writes on another thread. When the disk falls behind, only the newest version is written.</summary>
    public void WriteLater(KeyValuePair<string, object>[] values)
    {
        if (Interlocked.Exchange(ref pending, values) is null) writing = writing.ContinueWith(_ => WritePending(), TaskScheduler.Default);
    }

    public void Flush() => writing.Wait();

    /// <returns>Null when the file is absent or its content is not a version, which is then added to the damaged.</returns>
    private static Dictionary<string, object>? Parse(string file, List<(string File, string Reason)>? damaged = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new UnreadablePreferencesException(file, error);
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject()) values[entry.Name] = ValueOf(entry.Value);
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            damaged?.Add((file, error.Message));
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
            if (!failed) return;
            log.Write(LogLevel.Info, $"#Preferences# Progress is saved to {path} again");
            failed = false;
            failingChanged?.Invoke(false);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            if (failed) return;
            log.Write(LogLevel.Warning, $"#Preferences# Progress cannot be saved to {path}: {error.Message}");
            failed = true;
            failingChanged?.Invoke(true);
        }
    }

    private void Write(KeyValuePair<string, object>[] values)
    {
        Directory.CreateDirectory(folder);
        beforeStep?.Invoke();
        File.Delete(Next);

        // The store holds a login token.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        beforeStep?.Invoke();
        using (var stream = new FileStream(Next, options))
        {
            WriteJson(stream, values);
            stream.Flush(flushToDisk: true);
        }

        // The new file may hold the only copy of the last version, when a rename over the file was refused: it gives way only
        // to a whole one, in a single rename, on Windows too.
        Rename(Next, Fresh, () => File.Move(Next, Fresh, overwrite: true));
        PutInPlace();

        // Until the folder is on the disk too, a power cut may undo the renames and bring back the version before.
        FolderFlush.Flush(folder);
    }

    /// <summary>Renames the new file over the file, which becomes the backup.</summary>
    private void PutInPlace() => Rename(Fresh, path, () =>
    {
        if (File.Exists(path)) File.Replace(Fresh, path, Backup);
        else File.Move(Fresh, path);
    });

    /// <summary>A refusal is tried again a few times.</summary>
    private void Rename(string from, string to, Action rename)
    {
        beforeStep?.Invoke();
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                rename();
                return;
            }
            catch (Exception error) when (IsDiskError(error) && attempt < RenameWaits.Length)
            {
                if (attempt == 0)
                {
                    log.Write(LogLevel.Info, $"#Preferences# {from} cannot be renamed to {to} yet, trying again: {error.Message}");
                }
                Thread.Sleep(RenameWaits[attempt]);
            }
        }
    }

    /// <summary>Puts a new file that a start found whole in place, so that the backup is the version before it.</summary>
    private bool TryPutInPlace()
    {
        try
        {
            PutInPlace();
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return false;
        }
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
