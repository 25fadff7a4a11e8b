namespace Kerf.Bake.Sounds;

/// <summary>A wave over time in seconds, and the instruments that make one.</summary>
internal readonly record struct Voice(double Seconds, Func<double, double> Wave)
{
    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    /// <summary>Rises smoothly from 0 to 1 as its argument does, and stays there.</summary>
    public static double Ease(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));

    /// <summary>The pitch in hertz of a note such as "A4" or "Bb3".</summary>
    public static double Pitch(string note)
    {
        int semitone = "C.D.EF.G.A.B".IndexOf(note[0]) - (note[1] == 'b' ? 1 : 0);
        return 440 * Math.Pow(2, note[^1] - '4' + (semitone - 9) / 12.0);
    }

    /// <summary>Something struck: partials that each die away at their own pace (their decay is a time constant).</summary>
    public static Voice Struck(double hertz, double attack, params (double Ratio, double Gain, double Decay)[] partials) =>
        Enveloped(7 * partials.Max(partial => partial.Decay), attack, 0.02, t =>
        {
            double sum = 0;
            foreach (var (ratio, gain, decay) in partials) sum += gain * Math.Exp(-t / decay) * Sine(hertz * ratio * t);
            return sum;
        });

    public static Voice Kalimba(double hertz) =>
        Struck(hertz, 0.004, (1, 1, 0.5), (2, 0.16, 0.22), (3, 0.05, 0.12), (5.4, 0.05, 0.03));

    public static Voice Marimba(double hertz) => Struck(hertz, 0.003, (1, 1, 0.2), (4, 0.22, 0.05), (9.2, 0.04, 0.015));

    public static Voice Bell(double hertz, double ring) =>
        Struck(hertz, 0.003, (1, 1, ring), (1.003, 0.3, ring), (2, 0.25, ring * 0.6), (3.01, 0.1, ring * 0.3), (4.2, 0.04, 0.04));

    /// <summary>An electric piano, whose brightness fades faster than its loudness.</summary>
    public static Voice Keys(double hertz, double held) => Enveloped(held + 0.3, 0.012, 0.3, t =>
        Math.Exp(-t / 1.4) * Sine(hertz * t + (0.04 + 0.15 * Math.Exp(-t / 0.35)) * Sine(hertz * t)));

    /// <summary>Its overtones carry the line on speakers too small for the root.</summary>
    public static Voice Bass(double hertz, double held) => Enveloped(held + 0.1, 0.015, 0.15, t =>
        Math.Exp(-t / 1.1) * (Sine(hertz * t) + Math.Exp(-t / 0.5) * (0.45 * Sine(2 * hertz * t) + 0.15 * Sine(3 * hertz * t))));

    public static Voice Pad(double hertz, double held) => Enveloped(held + 0.7, 0.7, 0.9, t =>
        Sine(hertz * 0.998 * t) + 0.6 * Sine(hertz * 1.002 * t) + 0.15 * Sine(hertz * 2.001 * t));

    /// <summary>A drop of pitch or a rise, which settles within about <paramref name="glide"/> seconds.</summary>
    public static Voice Blip(double from, double to, double glide, double decay) => Enveloped(7 * decay, 0.002, 0.01, t =>
        Math.Exp(-t / decay) * Sine(to * t + (from - to) * glide * (1 - Math.Exp(-t / glide))));

    private static Voice Enveloped(double seconds, double attack, double release, Func<double, double> wave) =>
        new(seconds, t => Ease(t / attack) * Ease((seconds - t) / release) * wave(t));
}
