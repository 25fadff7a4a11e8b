using System.Runtime.InteropServices;
using Kerf.Desktop;

namespace Kerf.Tests.Window;

/// <summary>What a game plays, as SDL's disk driver writes it down: 32-bit float stereo at the mixer's rate.</summary>
public sealed class SoundFile(string path)
{
    public const int BytesPerSecond = SoftwareMixer.SampleRate * 2 * sizeof(float);

    /// <summary>For the game's environment.</summary>
    public (string Name, string Value)[] Environment =>
        [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", path), ("SDL_LOGGING", "audio=quiet")];

    public long Length => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>The loudest sample between two places in the file, counted in bytes.</summary>
    public float Loudest(long from, long to)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        from -= from % sizeof(float);
        byte[] bytes = new byte[Math.Max(0, Math.Min(to, file.Length) - from) / sizeof(float) * sizeof(float)];
        file.Position = from;
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray().Select(Math.Abs).DefaultIfEmpty().Max();
    }
}
