/*
 * Lists the sounds as recipes and writes each as a 16-bit WAVE file. Sound wraps a name, a peak
 * level and a function into a Recipe, so synthesis waits until that recipe is baked. WriteWave
 * then scales the finished tracks to the peak and writes the header and samples.
 */
namespace Kerf.Bake.Sounds;

/// <summary>Every sound with its peak level in dB, which is the game's mix: each is played at full volume.</summary>
internal static class SoundRecipes
{
    public static IEnumerable<Recipe> All =>
    [
        Sound("tap", -10, () => [Chimes.Tap()]),
        Sound("score", -11, () => [Chimes.Score()]),
        Sound("find", -8, () => [Chimes.Find()]),
        Sound("win", -6, () => [Chimes.Win()]),
        Sound("lose", -8, () => [Chimes.Lose()]),
        Sound("unlock", -6, () => [Chimes.Unlock()]),
        Sound("cut_loop", -9, () => [KnifeSounds.Cut()]),
        Sound("board_knock", -6, () => [KnifeSounds.Knock()]),
        Sound("saw_loop", -10, () => [KnifeSounds.Saw()]),
        Sound("light_hum", -16, () => [KnifeSounds.LightHum()]),
        Sound("light_cut", -12, () => [KnifeSounds.LightCut()]),
        Sound("light_hit", -8, () => [KnifeSounds.LightHit()]),
        Sound("chainsaw", -11, () => [KnifeSounds.Chainsaw()]),
        Sound("music", -14, Music.Stereo),
    ];

    private static Recipe Sound(string name, double peak, Func<Track[]> channels) =>
        new("sounds", name, assets => WriteWave(assets.PathOf($"sounds/{name}.wav"), channels(), peak));

    private static void WriteWave(string path, Track[] channels, double peak)
    {
        // One maximum over all channels gives them the same gain, which preserves the balance
        // between left and right.
        float loudest = channels.Max(track => track.Finish().Samples.Max(Math.Abs));
        // Converts dB to a factor: a peak of -6 gives about 0.501, so the loudest sample lands
        // near 16422 of 32767.
        double gain = short.MaxValue * Math.Pow(10, peak / 20) / loudest;
        // Length and rate come from the first channel, so the others must match it. A stereo frame
        // takes 4 bytes.
        int frames = channels[0].Samples.Length, frameBytes = channels.Length * sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own 8 bytes: the 44-byte header counts as 36, plus the
        // sample data.
        file.Write(36 + frames * frameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1); // Plain PCM.
        file.Write((short)channels.Length);
        file.Write(channels[0].Rate);
        file.Write(channels[0].Rate * frameBytes);
        file.Write((short)frameBytes);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(frames * frameBytes);
        // Samples are interleaved, one from each channel per frame, in the order of the array:
        // left before right for the music.
        for (int i = 0; i < frames; i++)
            foreach (Track track in channels) file.Write((short)Math.Round(track.Samples[i] * gain));
    }
}
