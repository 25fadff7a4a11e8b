namespace Kerf.Desktop;

/// <summary>One voice's place in its clip. Its gain only ever glides, so that no change, stop or pause clicks.</summary>
internal struct MixerChannel(Voice voice)
{
    // From silence to full in 12 ms.
    private const float GainStep = 1 / (0.012f * SoftwareMixer.SampleRate);

    private double position, step;
    private bool held, ended;

    // A shot keeps its attack, but a loop may start in the middle of a wave.
    private float gain = voice.Loop ? 0 : voice.Gain, targetGain;

    /// <summary>Null while the channel is free.</summary>
    public Voice? Voice { get; private set; } = voice;

    /// <summary>Adds nothing to the output, and will not until the run changes it.</summary>
    public readonly bool Silent => Voice is null || ended || (held && gain == 0);

    /// <summary>The run still counts the voice as playing.</summary>
    public bool Listed { get; set; }

    /// <summary>Copies what the device's thread needs from the voice, which belongs to the game's.</summary>
    public void Follow(bool paused)
    {
        if (Voice is not { } current) return;
        held = paused || current.Stopped;
        targetGain = held ? 0 : current.Gain;
        step = Math.Max(0, current.Pitch) * current.Clip.SampleRate / SoftwareMixer.SampleRate;
        if (!Listed && (ended || (current.Stopped && gain == 0))) Voice = null;
    }

    public void AddTo(Span<float> output)
    {
        if (Voice is not { Clip: var clip, Loop: var loop }) return;
        short[] samples = clip.Samples;
        int width = clip.Channels, frames = samples.Length / width;
        for (int i = 0; i < output.Length && !ended && !(held && gain == 0); i += 2)
        {
            gain += Math.Clamp(targetGain - gain, -GainStep, GainStep);
            int frame = (int)position;
            int here = frame * width, next = (frame + 1 < frames ? frame + 1 : loop ? 0 : frame) * width;
            float between = (float)(position - frame), scale = gain / -short.MinValue;
            output[i] += float.Lerp(samples[here], samples[next], between) * scale;
            output[i + 1] += float.Lerp(samples[here + width - 1], samples[next + width - 1], between) * scale;

            position += step;
            if (position < frames) continue;
            position %= frames;
            ended = !loop;
        }
    }
}
