using System.Text;

namespace Fennoway.Utils;

/// <summary>One fetch of a text from the first source that has it: a fresh cache file, a download, an embedded resource.</summary>
public sealed class WWWCached(string url, bool enableCached, string? embeddedResource, bool enableDownload)
{
    private const string Tag = "#WWWCache# ";

    private sealed class Settings
    {
        public bool EnableLogging = true;
        public string FolderName = "cached";
    }

    private readonly string file = Path.Combine(CacheDirectory, SHA1(url));
    private CancellationTokenSource? request;

    public static bool EnableLogging
    {
        get => RunLocal<Settings>.Value.EnableLogging;
        set => RunLocal<Settings>.Value.EnableLogging = value;
    }

    public static string FolderName { get => RunLocal<Settings>.Value.FolderName; set => RunLocal<Settings>.Value.FolderName = value; }

    public WWWCachedEvent OnCompleted { get; } = new();
    public TimeSpan CacheTimeout { get; set; } = TimeSpan.FromDays(1);

    /// <summary>In seconds.</summary>
    public int DownloadTimeout { get; set; } = 15;

    public string? Result { get; private set; }
    public bool HasCache => File.Exists(file);

    // Not in the system's shared temporary folder, where another user could plant a file.
    private static string CacheDirectory => Path.Combine(Run.Current.Options.DataDir, "temp", FolderName);

    private string Described => $"cache file '{file}' ({url})";

    public static string SHA1(string message) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(message)));

    public static void Log(string text)
    {
        if (EnableLogging) Kerf.Host.Log.Info(Tag + text);
    }

    public static void LogWarning(string text)
    {
        if (EnableLogging) Kerf.Host.Log.Warning(Tag + text);
    }

    public static void ClearCacheAll()
    {
        if (Directory.Exists(CacheDirectory))
        {
            TryOnDisk("Error deleting cache folder", () => Directory.Delete(CacheDirectory, recursive: true));
        }
    }

    /// <summary>Fetches without being awaited. <see cref="Result"/> is there only while <see cref="OnCompleted"/> is raised.</summary>
    public void Execute() => ExecuteAndReport().Forget();

    /// <returns>Null when no source had the text.</returns>
    public async Task<string?> ExecuteAsync()
    {
        if (enableCached && (Result = GetCached()) is not null)
        {
            Kerf.Host.Log.Info("Got cached");
            return Result;
        }
        if (enableDownload && (Result = await Download()) is not null)
        {
            if (enableCached) SaveToCache(Result);
            Kerf.Host.Log.Info("Downloaded");
            return Result;
        }
        if (embeddedResource is null) return null;

        Log("Using embedded file");
        Result = await Resources.LoadTextAsync(embeddedResource);
        if (Result is null) LogWarning("Embedded file cannot be loaded");
        return Result;
    }

    public string? GetCached()
    {
        if (!HasCache)
        {
            Log("No cache file found");
            return null;
        }
        Log("Cache file exist");

        // The time of the last write, because not every file system keeps a creation time.
        DateTime saved = File.GetLastWriteTimeUtc(file);
        TimeSpan age = Clock.UtcNow - saved;
        Log($"Cache file create at: {saved}. Age: {age.TotalHours} hours");
        if (age > CacheTimeout)
        {
            Log("Cached file expired");
            return null;
        }
        string? text = null;
        TryOnDisk($"Error reading to {Described}:", () => text = File.ReadAllText(file));
        if (text == "") LogWarning($"Cache file '{file}' ({url}) is empty");
        return text.ToStringDefault(null);
    }

    public async Task<string?> Download()
    {
        using CancellationTokenSource running = request = new();
        Log("Downloading file...");
        WebResponse response = await Web.GetAsync(url, DownloadTimeout, running.Token);
        request = null;
        if (!response.IsSuccess)
        {
            LogWarning("Error downloading: " + response.Error);
            return null;
        }
        if (response.Bytes.Length == 0) LogWarning("Download contains empty response");
        return response.Text;
    }

    public void SaveToCache(string? data)
    {
        if (string.IsNullOrEmpty(data)) return;
        Log("Saving to cache file: " + file);
        TryOnDisk($"Error saving to {Described}:", () =>
        {
            // Renamed into place, so that half a text is never taken for a fresh copy.
            string fresh = file + ".new";
            new FileInfo(fresh).Directory?.Create();
            File.WriteAllText(fresh, data);
            File.SetLastWriteTimeUtc(fresh, Clock.UtcNow);
            File.Move(fresh, file, overwrite: true);
        });
    }

    public void ClearCache()
    {
        if (HasCache) TryOnDisk($"Error deleting {Described}:", () => File.Delete(file));
    }

    public void Destroy()
    {
        OnCompleted.Clear();
        Result = null;
        request?.Cancel();
        request = null;
    }

    private static void TryOnDisk(string failure, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogWarning($"{failure}\n{error.Message}");
        }
    }

    private async Task ExecuteAndReport()
    {
        await ExecuteAsync();
        OnCompleted.Raise(this);
        Destroy();
    }
}
