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
    public float Loudest(long from, long to) => Samples(from, to).Select(Math.Abs).DefaultIfEmpty().Max();

    /// <summary>
    /// Where the sound first falls silent after a place, counted in bytes, or null while it has not. The music holds no
    /// stretch of exact zeros, so a twentieth of a second of them is the game's silence and not a pause in the tune.
    /// </summary>
    public long? Silence(long from)
    {
        from -= from % sizeof(float);
        ReadOnlySpan<float> samples = Samples(from, long.MaxValue);
        int stretch = BytesPerSecond / 20 / sizeof(float);
        for (int start = samples.IndexOf(0f); start >= 0;)
        {
            int loud = samples[start..].IndexOfAnyExcept(0f);
            if ((loud < 0 ? samples.Length - start : loud) >= stretch) return from + start * sizeof(float);
            int next = loud < 0 ? -1 : samples[(start + loud)..].IndexOf(0f);
            start = next < 0 ? -1 : start + loud + next;
        }
        return null;
    }

    /// <summary>Where the exact silence that the recording ends on begins, counted in bytes; its length where it ends on sound.</summary>
    public long FinalSilence()
    {
        long length = Length;
        float[] tail = Samples(Math.Max(0, length - BytesPerSecond), length);
        return length - (tail.Length - 1 - tail.AsSpan().LastIndexOfAnyExcept(0f)) * sizeof(float);
    }

    private float[] Samples(long from, long to)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        from -= from % sizeof(float);
        byte[] bytes = new byte[Math.Max(0, Math.Min(to, file.Length) - from) / sizeof(float) * sizeof(float)];
        file.Position = from;
        file.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }
}
