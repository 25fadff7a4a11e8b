namespace Kerf.Host;

/// <summary>
/// The files of the assets folder by path, without their ending. Each is read when first needed and then shared; one that is
/// missing or damaged gives one warning and null.
/// </summary>
public static class Resources
{
    private static readonly string[] TextEndings = [".tsv", ".json", ".txt"];

    private sealed class State : IDisposable
    {
        public readonly Dictionary<string, object?> Loaded = [];
        public readonly Dictionary<string, Task<object>> Loading = [];

        public void Dispose()
        {
            foreach (object? asset in Loaded.Values) (asset as IDisposable)?.Dispose();
        }
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>The folder of files that the game reads as they are.</summary>
    public static string StreamingDir => PathOf("streaming");

    public static string PathOf(string relativePath) => Path.Combine(Run.Current.Options.AssetsDir, relativePath);

    /// <summary>A text of the text folder, or null without a warning: its readers have their own.</summary>
    public static string? LoadText(string name)
    {
        string? file = TextEndings.Select(ending => PathOf($"text/{name}{ending}")).FirstOrDefault(File.Exists);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>Answers in the next frame.</summary>
    public static async Task<string?> LoadTextAsync(string name)
    {
        await Task.Yield();
        return LoadText(name);
    }

    public static Texture? LoadTexture(string path) => Load($"textures/{path}.png", Texture.FromFile);

    public static Sprite? LoadSprite(string? path) => string.IsNullOrEmpty(path) ? null : Load(SpriteFile(path), Sprite.FromFile);

    /// <summary>Frees the sprite's copy on the GPU. Others may still show it; it is then sent again.</summary>
    public static void Unload(Sprite? sprite) => sprite?.Texture.ReleaseGpuCopy();

    public static AudioClip? LoadClip(string name) => Load($"sounds/{name}.wav", AudioClip.FromFile);

    /// <param name="read">Makes the asset from its full path, without touching the run.</param>
    public static T? Load<T>(string file, Func<string, T> read) where T : class
    {
        State state = S;
        if (state.Loaded.TryGetValue(file, out object? asset)) return asset as T;
        try
        {
            asset = state.Loading.Remove(file, out Task<object>? loading) ? loading.GetAwaiter().GetResult() : read(PathOf(file));
        }
        catch (Exception error)
        {
            Log.Warning($"#Resources# Cannot load {file}: {error.Message}");
        }
        state.Loaded[file] = asset;
        return asset as T;
    }

    /// <summary>Starts reading a file on another thread, so that the <see cref="Load"/> that follows costs its frame nothing.</summary>
    public static void Preload<T>(string file, Func<string, T> read) where T : class
    {
        State state = S;
        if (state.Loaded.ContainsKey(file) || state.Loading.ContainsKey(file)) return;
        string path = PathOf(file);
        state.Loading[file] = Task.Run<object>(() => read(path));
    }

    /// <summary>Drops and disposes a loaded file that nothing uses any more.</summary>
    public static void Release(string file)
    {
        S.Loading.Remove(file);
        if (S.Loaded.Remove(file, out object? asset)) (asset as IDisposable)?.Dispose();
    }

    private static string SpriteFile(string path) => $"sprites/{path}.png";
}
