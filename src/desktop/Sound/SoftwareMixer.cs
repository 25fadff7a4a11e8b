namespace Kerf.Desktop;

/// <summary>Mixes the run's voices into stereo. The game's thread updates it, and the device's thread drains it.</summary>
public sealed class SoftwareMixer : IAudioOutput
{
    public const int SampleRate = 44100;

    private const int MostChannels = 32;

    // Above this level the sum is bent towards full scale instead of being cut off at it.
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly MixerChannel[] channels = new MixerChannel[MostChannels];
    private readonly ManualResetEventSlim silent = new();

    public void Update(ReadOnlySpan<Voice> voices, bool paused)
    {
        lock (gate)
        {
            foreach (ref MixerChannel channel in channels.AsSpan()) channel.Listed = false;
            foreach (Voice voice in voices)
            {
                int index = IndexOf(voice);
                if (index < 0 && (index = IndexOf(null)) >= 0) channels[index] = new MixerChannel(voice);
                if (index >= 0) channels[index].Listed = true;
            }
            foreach (ref MixerChannel channel in channels.AsSpan()) channel.Follow(paused);
        }
    }

    /// <summary>
    /// Fades every voice out as the background does, and waits until the device has taken a whole block of silence after
    /// the fade, so that a device closed then ends on silence and not in the middle of a note.
    /// </summary>
    /// <param name="patience">How long a device that has stopped asking for sound is waited for.</param>
    public void FadeOut(TimeSpan patience)
    {
        silent.Reset();
        Update([], paused: true);
        silent.Wait(patience);
    }

    /// <param name="output">Left and right samples in turn.</param>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            bool quiet = true;
            foreach (ref MixerChannel channel in channels.AsSpan())
            {
                quiet &= channel.Silent;
                channel.AddTo(output);
            }
            if (quiet && !silent.IsSet) silent.Set();
        }
        foreach (ref float sample in output)
        {
            float over = Math.Abs(sample) - Knee;
            if (over > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
        }
    }

    private int IndexOf(Voice? voice)
    {
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i].Voice == voice) return i;
        }
        return -1;
    }
}
