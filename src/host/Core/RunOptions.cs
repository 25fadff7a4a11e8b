using System.Security.Cryptography.X509Certificates;

namespace Kerf.Host;

/// <summary>What the world outside lends to a run. The defaults are those of a run with no window and no sound.</summary>
public sealed record RunOptions
{
    public required ILogSink Log { get; init; }

    /// <summary>The folder that holds the preferences and everything else the game writes.</summary>
    public required string DataDir { get; init; }

    public string AssetsDir { get; init; } = FindAssets();
    public int Seed { get; init; }
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>The game's own settings by key, such as "Time:Url".</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public IRenderer? Renderer { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IHaptics? Haptics { get; init; }
    public IClipboard? Clipboard { get; init; }

    /// <summary>The only root that servers' certificates may lead to, in place of the system's: for a test's own server.</summary>
    public X509Certificate2? TrustedCertificate { get; init; }

    /// <summary>
    /// Stretches the time-out of every web request: room for a test's own server on this machine, which a busy machine may run
    /// more slowly than the game gives a real server to answer. At 1 the game's own limits hold.
    /// </summary>
    public float RequestTimeoutScale { get; init; } = 1;

    /// <summary>Answers whether there is a network, in place of the system.</summary>
    public Func<bool>? NetworkReachable { get; init; }

    /// <summary>
    /// Called before each change that saving makes to the data folder, on the thread that makes it: for a test that copies the
    /// folder there, to see what a crash at that moment leaves.
    /// </summary>
    public Action? BeforeSaveStep { get; init; }

    /// <summary>A setting, or null when it is absent or blank.</summary>
    public string? Setting(string key) => Settings.TryGetValue(key, out string? value) && !string.IsNullOrWhiteSpace(value) ? value : null;

    // Beside the executable in a published game, further up in a checkout.
    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets)) return assets;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
