/*
 * Composes the short signal sounds from notes and noise. Each method creates a Track of a fixed
 * length in seconds, layers voices onto it at given start times, and returns it through a chain of
 * calls. Run turns a string of notes into evenly spaced voices: a step near 0.1 plays a tune,
 * while one near 0.01 makes a quickly strummed chord. Where there is reverb it comes last, so that
 * it acts on the whole mix.
 */
using static Kerf.Bake.Sounds.Voice;

namespace Kerf.Bake.Sounds;

/// <summary>Short signals. All are in C major, like the music that they sound over.</summary>
internal static class Chimes
{
    public static Track Tap() => new Track(0.13)
        .Add(0, Blip(420, Pitch("G5"), 0.012, 0.018))
        .Add(0, Blip(1900, 1500, 0.004, 0.004), 0.12);

    public static Track Score() => new Track(0.6).Run("G5 C6", 0, 0.055, hertz => Bell(hertz, 0.09)).Reverb(0.45, 0.15);

    public static Track Find() => new Track(1.4)
        .Add(0, Blip(260, Pitch("C5"), 0.02, 0.04), 0.9)
        .Run("E5 G5 C6 E6 G6", 0.03, 0.055, hertz => Bell(hertz, 0.18), 0.6)
        .Reverb(0.9, 0.3);

    /// <summary>
    /// The tune climbs to an F chord at 0.45 s, which resolves to C at 0.75 s; the last high bell
    /// starts at 0.95 + 2 * 0.08 = 1.11 s.
    /// </summary>
    public static Track Win() => new Track(2.6)
        .Run("G4 C5 E5 G5", 0, 0.1, Marimba)
        .Run("A5 G5", 0.45, 0.12, Marimba)
        .Run("F3 A3 C4", 0.45, 0.005, hertz => Keys(hertz, 0.1), 0.25)
        .Run("E5 G5 C6", 0.75, 0.012, hertz => Bell(hertz, 0.36), 0.5)
        .Run("C3 G3 E4", 0.75, 0.01, hertz => Keys(hertz, 0.9), 0.3)
        .Run("E6 G6 C7", 0.95, 0.08, hertz => Bell(hertz, 0.16), 0.14)
        .Reverb(1.2, 0.28);

    /// <summary>A shrug, not a scolding.</summary>
    public static Track Lose() => new Track(1.9)
        .Run("E5 C5 B4", 0, 0.17, Marimba, 0.8)
        .Add(0.54, Blip(Pitch("B4"), Pitch("A4"), 0.06, 0.2), 0.8)
        .Run("A2 E3 C4", 0.54, 0.015, hertz => Keys(hertz, 0.6), 0.3)
        .Reverb(1, 0.22);

    public static Track Unlock()
    {
        var track = new Track(2.6);
        // The noise swells until 0.5 s and is gone by 0.9 s, so it peaks just before the chord at
        // 0.54 s. The scale's eighth note starts at 0.42 s, which leaves a short breath before
        // that chord.
        return track
            .Mix(track.Noise(5).BandPass(4200, 1.5).LowPass(6000).Shape(t => Ease(t / 0.5) * Ease((0.9 - t) / 0.4)), 0.2)
            .Run("C5 D5 E5 G5 A5 C6 D6 E6", 0, 0.06, hertz => Bell(hertz, 0.12), 0.45)
            .Run("C6 E6 G6", 0.54, 0.01, hertz => Bell(hertz, 0.38), 0.42)
            .Run("C4 G4 D5 E5", 0.54, 0.008, hertz => Keys(hertz, 1), 0.25)
            .Run("C7 A6 D7 G6 E7", 0.78, 0.1, hertz => Bell(hertz, 0.1), 0.11)
            .Reverb(1.4, 0.35);
    }

    /// <summary>Plays the notes one after another, <paramref name="step"/> seconds apart.</summary>
    public static Track Run(this Track track, string notes, double at, double step, Func<double, Voice> voice, double gain = 1)
    {
        // Notes must be separated by exactly one space, since a second one would pass an empty
        // name to Pitch. Note i starts at at + i * step.
        foreach (var (index, note) in notes.Split(' ').Index()) track.Add(at + index * step, voice(Pitch(note)), gain);
        return track;
    }
}
