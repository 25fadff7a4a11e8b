using NWaves.Filters.Base;
using NWaves.Filters.BiQuad;
using NWaves.Operations;
using NWaves.Signals;

namespace Kerf.Bake.Sounds;

/// <summary>
/// One channel of sound under construction. A loop is a circle: notes, filters and echoes that run off its end come
/// round to its start, so it joins exactly without a cross-fade.
/// </summary>
internal sealed class Track(double seconds, bool loops = false, int rate = 44100)
{
    private const double FadeSeconds = 0.04;

    public float[] Samples { get; } = new float[(int)Math.Round(seconds * rate)];

    public int Rate => rate;

    /// <summary>A loop of one wave, which must repeat over the given time.</summary>
    public static Track Loop(double seconds, Func<double, double> wave) => new Track(seconds, true).Add(0, new(seconds, wave));

    /// <summary>White noise of the same length and kind as this track.</summary>
    public Track Noise(int seed)
    {
        var random = new Random(seed);
        return new Track(seconds, loops, rate).Add(0, new Voice(seconds, _ => random.NextDouble() * 2 - 1));
    }

    public Track Add(double at, Voice voice, double gain = 1)
    {
        int start = (int)Math.Round(at * rate), count = (int)Math.Round(voice.Seconds * rate);
        if (!loops) count = Math.Min(count, Samples.Length - start);
        for (int i = 0; i < count; i++) Samples[(start + i) % Samples.Length] += (float)(gain * voice.Wave((double)i / rate));
        return this;
    }

    public Track Mix(Track other, double gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] += (float)(gain * other.Samples[i]);
        return this;
    }

    /// <summary>Multiplies by a gain that depends on the time.</summary>
    public Track Shape(Func<double, double> gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= (float)gain((double)i / rate);
        return this;
    }

    public Track LowPass(double hertz) => Filter(new LowPassFilter(hertz / rate, 0.7));

    public Track HighPass(double hertz) => Filter(new HighPassFilter(hertz / rate, 0.7));

    public Track BandPass(double hertz, double q) => Filter(new BandPassFilter(hertz / rate, q));

    /// <summary>Adds a soft room, whose echoes die away over <paramref name="tail"/> seconds.</summary>
    public Track Reverb(double tail, double wet, int seed = 1)
    {
        float[] room = new Track(tail, false, rate).Noise(seed).LowPass(3200).HighPass(220)
            .Shape(t => Math.Min(1, t / 0.03) * Math.Exp(-7 * t / tail)).Samples;
        double gain = wet / Math.Sqrt(room.Sum(sample => (double)sample * sample));
        float[] echo = Operation.Convolve(new DiscreteSignal(rate, Samples), new DiscreteSignal(rate, room)).Samples;
        for (int i = 0; i < (loops ? echo.Length : Samples.Length); i++) Samples[i % Samples.Length] += (float)(gain * echo[i]);
        return this;
    }

    /// <summary>Takes out any offset and, unless this is a loop, brings the end to silence.</summary>
    public Track Finish()
    {
        HighPass(25);
        return loops ? this : Shape(t => Voice.Ease((seconds - t) / FadeSeconds));
    }

    private Track Filter(IOnlineFilter filter)
    {
        // A lap in advance leaves the filter in the state in which the loop's end will leave it.
        if (loops)
            foreach (float sample in Samples) filter.Process(sample);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = filter.Process(Samples[i]);
        return this;
    }
}
