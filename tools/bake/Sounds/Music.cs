using static Kerf.Bake.Sounds.Voice;

namespace Kerf.Bake.Sounds;

/// <summary>Sixteen easy bars for kalimba, electric piano, bass and shaker; the last leads back into the first.</summary>
internal static class Music
{
    private const int Rate = 32000;
    private const double Beat = 0.6, Bar = 4 * Beat;

    /// <summary>How late every second eighth comes, in beats.</summary>
    private const double Swing = 0.07;

    /// <summary>Each bar's two bass notes, its chord, and its tune in eighths.</summary>
    private static readonly (string Root, string Step, string Chord, string Tune)[] Bars =
    [
        ("F2", "C3", "A3 C4 E4 G4", "A5 . . C6 A5 G5 E5 ."),
        ("E2", "B2", "G3 B3 D4 G4", "G5 . . . . . E5 G5"),
        ("D2", "A2", "F3 A3 C4 E4", "F5 . . A5 F5 E5 D5 ."),
        ("C2", "G2", "G3 B3 D4 E4", "E5 . . . . . C5 E5"),
        ("F2", "C3", "A3 C4 E4 G4", "A5 . . C6 A5 G5 A5 C6"),
        ("A2", "E2", "G3 C4 E4 A4", "E6 . . D6 C6 . A5 ."),
        ("D2", "A2", "F3 A3 C4 F4", "F5 . A5 . C6 . A5 ."),
        ("G2", "D2", "F3 A3 C4 D4", "G5 . . . . . E5 G5"),
        ("F2", "C3", "A3 C4 E4 A4", "C6 . . A5 C6 . E6 ."),
        ("G2", "D3", "B3 D4 E4 G4", "D6 . . B5 G5 . A5 B5"),
        ("E2", "B2", "G3 B3 D4 G4", "B5 . . G5 B5 . D6 ."),
        ("A2", "E2", "G3 C4 E4 A4", "C6 . . A5 E5 . . G5"),
        ("D2", "A2", "F3 A3 C4 E4", "A5 . . F5 D5 . E5 F5"),
        ("G2", "D2", "F3 B3 D4 G4", "G5 . . E5 D5 . . ."),
        ("C2", "G2", "E3 A3 D4 G4", "C5 . . . . . . ."),
        ("C3", "E2", "G3 Bb3 D4 E4", ". . . . G4 C5 E5 G5"),
    ];

    public static Track[] Stereo() => [Channel(-1), Channel(1)];

    /// <summary>The whole band as heard on one side: -1 is left and 1 is right.</summary>
    private static Track Channel(int side)
    {
        var track = new Track(Bars.Length * Bar, true, Rate);
        var touch = new Random(20);
        double Pan(double position) => Math.Sqrt((1 + side * position) / 2);

        foreach (var (bar, (_, _, chord, tune)) in Bars.Index())
        {
            track.Run(chord, At(bar, 0), 0.018, hertz => Keys(hertz, 1.3 * Beat), 0.16 * Pan(-0.35));
            track.Run(chord, At(bar, 3), 0.012, hertz => Keys(hertz, 2.1 * Beat), 0.12 * Pan(-0.35));
            track.Run(chord, At(bar, 0), 0, hertz => Pad(hertz * (1 + 0.0007 * side), Bar - 0.3), bar < 8 ? 0.018 : 0.032);

            foreach (var (eighth, note) in tune.Split(' ').Index().Where(step => step.Item != "."))
            {
                double gain = (eighth % 2 == 0 ? 0.42 : 0.33) + 0.06 * touch.NextDouble();
                track.Add(At(bar, eighth), Kalimba(Pitch(note)), gain * Pan(0.2));
                track.Add(At(bar, eighth + 2), Kalimba(Pitch(note)), 0.1 * gain * Pan(-0.8));
            }

            // Wherever the tune holds a long note, a marimba answers with the chord.
            if (tune[2..].StartsWith(" . . . ."))
                foreach (var (step, note) in chord.Split(' ').Index())
                    track.Add(At(bar, 2 + step), Marimba(2 * Pitch(note)), 0.15 * Pan(0.6));
        }

        // Bass and shaker stay out of the room, which would muddy them.
        track.Reverb(2.2, 0.38, seed: 22 + side);
        foreach (var (bar, (root, step, _, _)) in Bars.Index())
        {
            track.Add(At(bar, 0), Bass(Pitch(root), 1.4 * Beat), 0.27);
            track.Add(At(bar, 3), Bass(Pitch(root), 1.1 * Beat), 0.18);
            track.Add(At(bar, 6), Bass(Pitch(step), 0.8 * Beat), 0.19);
        }

        return track.Mix(track.Noise(24).BandPass(6000, 1.4).HighPass(3000).Shape(Shake), 0.07 * Pan(0.4));
    }

    private static double At(int bar, int eighth) => bar * Bar + Beat * (eighth / 2.0 + eighth % 2 * Swing);

    /// <summary>The shaker's loudness: a shake on each beat, stronger on two and four, and a light one between.</summary>
    private static double Shake(double time)
    {
        static double Burst(double t) => Ease(t / 0.014) * Math.Exp(-Math.Max(0, t) / 0.035);
        double accent = time % (2 * Beat) < Beat ? 0.55 : 1;
        return accent * Burst(time % Beat) + 0.4 * Burst(time % Beat - At(0, 1));
    }
}
