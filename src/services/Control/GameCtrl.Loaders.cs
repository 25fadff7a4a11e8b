/*
 * Turns asset files and web addresses into text, textures or raw bytes and hands them to
 * callbacks, mostly from routines. Streaming assets go through ReadFile and web requests through
 * Download; both end in a byte array or null, which ToText and ToTexture convert. A web response
 * without an error also has its Date header passed to TakeDate, so an ordinary download can set
 * the network clock.
 */
using System.Text;

namespace Tolk;

// Loaders that answer in a later frame. A failure is logged and answered with "" or null.
public sealed partial class GameCtrl
{
    private const int DownloadTimeout = 60;

    private sealed class ResourceCache
    {
        public readonly Dictionary<string, object> loadedResources = [];
    }

    /// <summary>A text, sprite, texture or clip of the assets by its path; with another type, the first of these that exists.</summary>
    public static T? LoadResource<T>(string path) where T : class
    {
        // Calls the loader only if T can hold its kind and the file exists. With T = object all
        // three kinds pass, and the order of the calls decides.
        T? Try<TKind>(string file, Func<string, TKind?> load) where TKind : class =>
            typeof(TKind).IsAssignableTo(typeof(T)) && File.Exists(Resources.PathOf(file)) ? load(path) as T : null;

        return Resources.LoadText(path) as T
            ?? Try($"sprites/{path}.png", Resources.LoadSprite)
            ?? Try($"textures/{path}.png", Resources.LoadTexture)
            ?? Try($"sounds/{path}.wav", Resources.LoadClip);
    }

    /// <summary>Answers at the end of the frame, or at once for a path that was loaded before.</summary>
    public static void LoadResource<T>(string resPath, Action<T?> callback) where T : class
    {
        Dictionary<string, object> cache = RunLocal<ResourceCache>.Value.loadedResources;
        if (cache.TryGetValue(resPath, out object? cached)) callback(cached as T);
        else inst.StartRoutine(Load());

        IEnumerator<Wait> Load()
        {
            yield return Wait.EndOfFrame;
            T? loaded = LoadResource<T>(resPath);
            // A miss is not stored, so a later call tries the path again.
            if (loaded is not null) cache[resPath] = loaded;
            callback(loaded);
        }
    }

    /// <summary>
    /// T is inferred as object here, which is what lets the text, sprite, texture and clip lookups
    /// all take part.
    /// </summary>
    public static void LoadResourceAsync(string path, Action<object?> callback) => LoadResource(path, callback);

    public void LoadStreamingAsset(string assetPath, Action<string> callback) =>
        LoadStreamingBytes(assetPath, bytes => callback(ToText(bytes)));

    public void LoadStreamingAsset(string assetPath, Action<Texture?> callback) =>
        LoadStreamingBytes(assetPath, bytes => callback(ToTexture(bytes)));

    public void LoadWebText(string url, Action<string> onLoaded) => LoadWebResource(url, bytes => onLoaded(ToText(bytes)));

    public void LoadWebTexture(string url, Action<Texture?> onLoaded) => LoadWebResource(url, bytes => onLoaded(ToTexture(bytes)));

    public void LoadWebResource(string url, Action<byte[]?> onLoaded) =>
        StartRoutine(Download(url, DownloadTimeout, "request failed", onLoaded));

    /// <summary>
    /// Null bytes become an empty string. GetString keeps a byte-order mark, which would otherwise
    /// stand in front of the text and upset a JSON parser.
    /// </summary>
    private static string ToText(byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []).TrimStart('\uFEFF');

    /// <summary>
    /// Data that cannot be decoded ends as null, like a failed load, so a callback has one case to
    /// handle.
    /// </summary>
    private static Texture? ToTexture(byte[]? bytes)
    {
        try
        {
            return bytes is null ? null : Texture.Decode(bytes);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"#GameCtrl# {error.Message}");
            return null;
        }
    }

    private static void LogFailure(string failure, string url, string error)
    {
        Log.Info($"{failure} from url : {url}");
        Log.Info(error);
    }

    // Read in place rather than through the web, so that the first load takes one frame on every machine.
    private static IEnumerator<Wait> ReadFile(string url, string path, Action<byte[]?> onLoaded)
    {
        yield return Wait.Frame;
        byte[]? bytes = null;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogFailure("request failed", url, error.Message);
        }
        onLoaded(bytes);
    }

    private static IEnumerator<Wait> Download(string url, int timeout, string failure, Action<byte[]?>? onLoaded)
    {
        double sent = Clock.RealTime;
        Task<WebResponse> request = Web.GetAsync(url, timeout);
        // Waits at least one frame, even for a request that is already complete, then polls once a
        // frame so that the game keeps running. Reading Result after the loop therefore cannot
        // block.
        do yield return Wait.Frame;
        while (!request.IsCompleted);

        WebResponse response = request.Result;
        if (response.Error is { } error) LogFailure(failure, url, error);
        else TakeDate(url, response.Header("Date"), sent, Clock.RealTimeAt(response.Completed), timeout);
        // Comes after TakeDate, so a callback that asks for the time sees the clock already set.
        // DetectDateTime passes no callback, as it needs just the header.
        onLoaded?.Invoke(response.IsSuccess ? response.Bytes : null);
    }

    private void LoadStreamingBytes(string assetPath, Action<byte[]?> onLoaded)
    {
        // An empty path would join to the folder itself. The null answer comes within the caller's
        // own call, not a frame later.
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            onLoaded(null);
            return;
        }
        string path = Path.Join(Resources.StreamingDir, assetPath);
        string url = $"file:///{path.TrimStart('/')}";
        Log.Info($"loading streaming asset : {url}");
        StartRoutine(ReadFile(url, path, onLoaded));
    }
}
