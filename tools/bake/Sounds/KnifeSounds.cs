using static Kerf.Bake.Sounds.Voice;

namespace Kerf.Bake.Sounds;

/// <summary>What the knives sound like. Every rate in a loop is a whole number of cycles per loop, so that it joins.</summary>
internal static class KnifeSounds
{
    private const double LoopSeconds = 2;

    /// <summary>A crisp, moist crunch: cells bursting by the hundred over the hiss of the blade.</summary>
    public static Track Cut()
    {
        Track track = Crackle(seed: 1, perSecond: 420, low: 700, high: 4200, decay: 0.0011);
        return track
            .Mix(Crackle(seed: 2, perSecond: 70, low: 220, high: 700, decay: 0.004), 0.55)
            .Mix(track.Noise(3).BandPass(2400, 0.8).Shape(t => 1 + 0.2 * Sine(3.5 * t) + 0.15 * Sine(11 * t)), 0.5)
            .Mix(track.Noise(4).BandPass(380, 0.8), 0.7)
            .LowPass(5500);
    }

    /// <summary>The few low modes of a thick board, and the tick of steel on it.</summary>
    public static Track Knock()
    {
        var track = new Track(0.3);
        return track
            .Add(0, Struck(205, 0.0012, (1, 1, 0.032), (1.83, 0.8, 0.024), (2.9, 0.6, 0.016), (4.6, 0.4, 0.01),
                (7.7, 0.2, 0.006)))
            .Add(0, Blip(170, 105, 0.012, 0.028), 0.6)
            .Mix(track.Noise(6).BandPass(1900, 0.9).LowPass(5000).Shape(t => Ease(t / 0.001) * Math.Exp(-t / 0.007)), 1.3)
            .Reverb(0.2, 0.08);
    }

    /// <summary>Three strokes, to and fro. It is low and slow because it is played up to 1.9 times as fast.</summary>
    public static Track Saw()
    {
        static double Stroke(double t) => Sine(1.5 * t);
        static double Teeth(double t) => Math.Pow(0.5 + 0.5 * Sine(52 * t + 1.6 * Sine(3 * t - 0.5)), 2);

        var track = new Track(LoopSeconds, true);
        return track
            .Mix(track.Noise(7).BandPass(1050, 2).Shape(t => 0.12 + Math.Pow(Math.Max(0, Stroke(t)), 1.3)), 1)
            .Mix(track.Noise(8).BandPass(720, 2).Shape(t => 0.12 + Math.Pow(Math.Max(0, -Stroke(t)), 1.3)), 1)
            .Mix(track.Noise(9).BandPass(240, 1.5).Shape(t => Stroke(t) * Stroke(t)), 0.9)
            .Shape(t => 0.25 + Teeth(t))
            .LowPass(3000);
    }

    /// <summary>An open fifth that beats slowly, under a glassy shimmer.</summary>
    public static Track LightHum() => Track.Loop(LoopSeconds, t =>
        Buzz(98 * t, 9, 1.4) + 0.5 * Buzz(99 * t + 0.3, 9, 1.4) + 0.4 * Buzz(147 * t, 5, 1.6)
        + 0.05 * Sine(784 * t + 0.4 * Sine(5 * t)) * (1 + Sine(1.5 * t)));

    public static Track LightCut()
    {
        Track track = Track.Loop(LoopSeconds, t =>
            (Buzz(196 * t + 0.25 * Sine(13 * t), 12, 1.1) + 0.6 * Buzz(294.5 * t, 8, 1.2)) * (1 + 0.25 * Sine(23 * t)));
        return track
            .Mix(Crackle(seed: 10, perSecond: 260, low: 1800, high: 5200, decay: 0.0007), 2.2)
            .Mix(track.Noise(11).BandPass(3400, 1), 1.4)
            .LowPass(6000);
    }

    public static Track LightHit()
    {
        var track = new Track(0.55);
        return track
            .Add(0, Blip(1500, 196, 0.022, 0.06))
            .Add(0, Blip(2300, 294, 0.018, 0.045), 0.45)
            .Mix(track.Noise(12).BandPass(3000, 1).LowPass(6000).Shape(t => Ease(t / 0.002) * Math.Exp(-t / 0.045)), 0.8)
            .Reverb(0.4, 0.2);
    }

    /// <summary>A toy two-stroke: uneven firings that ring in the exhaust, and the chain's rattle.</summary>
    public static Track Chainsaw()
    {
        const int FiringsPerSecond = 62;
        var track = new Track(LoopSeconds, true);
        var random = new Random(13);
        for (int i = 0; i < FiringsPerSecond * LoopSeconds; i++)
        {
            double at = (i + 0.07 * random.NextDouble() + 0.25 * (1 + Sine((double)i / FiringsPerSecond))) / FiringsPerSecond;
            Voice firing = Struck(135 + 14 * random.NextDouble(), 0.0006,
                (1, 1, 0.009), (2.6, 0.8, 0.006), (5.3, 0.55, 0.004), (9.1, 0.35, 0.003), (15, 0.18, 0.002));
            track.Add(at, firing, (i % 2 == 0 ? 1 : 0.78) + 0.15 * random.NextDouble());
        }

        return track.Mix(track.Noise(14).BandPass(2300, 1.4).Shape(t => 1 + 0.8 * Sine(2 * FiringsPerSecond * t)), 0.4)
            .LowPass(4200);
    }

    /// <summary>Tiny pings at random times and pitches, most of them faint.</summary>
    private static Track Crackle(int seed, int perSecond, double low, double high, double decay)
    {
        var track = new Track(LoopSeconds, true);
        var random = new Random(seed);
        for (int i = 0; i < perSecond * LoopSeconds; i++)
        {
            double hertz = low * Math.Pow(high / low, random.NextDouble());
            var ping = new Voice(8 * decay, t => Ease(t / 0.0003) * Math.Exp(-t / decay) * Sine(hertz * t));
            track.Add((i + 2 * random.NextDouble()) / perSecond, ping, 0.1 + Math.Pow(random.NextDouble(), 3));
        }

        return track;
    }

    private static double Buzz(double cycles, int harmonics, double rollOff) =>
        Enumerable.Range(1, harmonics).Sum(n => Sine(n * cycles) / Math.Pow(n, rollOff));
}
