/*
 * Checks the software mixer without a sound device: the run's audio goes to the mixer, and the
 * tests pull the blocks out themselves. A test changes the source, Listen steps the game and
 * gathers the mixed samples in heard, and the assertions look there for level, length and jumps.
 */
using Kerf.Desktop;

namespace Kerf.Tests.Window;

public sealed class MixerTests : IDisposable
{
    private const int FrameSamples = SoftwareMixer.SampleRate / 60;

    private readonly SoftwareMixer mixer = new();
    /// <summary>
    /// Starts with a silent sample, so that the jump into the first note is measured too.
    /// </summary>
    private readonly List<float> heard = [0];
    private readonly TestRun run;
    private readonly AudioSource source;

    public MixerTests()
    {
        run = new TestRun(options => options with { AudioOutput = mixer });

        // A tenth of a second of 100 Hz at half scale and half the device's rate. It starts on a crest, where a click would show.
        short[] wave = [.. Enumerable.Range(0, 2205).Select(i => (short)(16384 * Math.Cos(i * Math.Tau / 220.5)))];
        // The clip is ten whole periods long (2205 / 220.5), so its loop has no step of its own.
        source = new SceneObject("Source").Add(new AudioSource { Clip = new AudioClip("hum", wave, 1, 22050) });
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void ALoopNeverClicksWhateverIsDoneToIt()
    {
        source.Loop = true;
        (Action Change, float Level)[] steps =
        [
            (source.Play, 0.5f), (() => source.Volume = 0.2f, 0.1f), (() => source.Mute = true, 0),
            (() => (source.Mute, source.Volume, source.Pitch) = (false, 1, 1.3f), 0.5f),
            (() => AudioMixer.Current.Paused = true, 0), (() => AudioMixer.Current.Paused = false, 0.5f), (source.Stop, 0),
        ];
        foreach ((Action change, float level) in steps)
        {
            change();
            Listen(frames: 13);
            // Only the last frame counts, once a fade is over. Its 735 samples hold more than one
            // period of 441, so a crest is among them.
            Assert.Equal(level, heard[^FrameSamples..].Max(), 0.01f);
        }
        // At pitch 1.3 the wave itself moves by up to 0.5 * 2π * 130 / 44100 = 0.0093 a sample,
        // which leaves little room for a step.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.012f);
    }

    [Fact]
    public void ShotsPlayOnceEachAndGiveTheirChannelsBack()
    {
        for (int shot = 0; shot < 50; shot++)
        {
            heard.Clear();
            source.PlayOneShot(source.Clip);
            Listen(frames: 9);
            // The clip lasts 4410 samples at the device's rate, and 9 * 735 = 6615 are heard, so a
            // second round would show.
            Assert.InRange(heard.FindLastIndex(sample => sample != 0), 4400, 4410);
        }
    }

    private void Listen(int frames)
    {
        float[] block = new float[FrameSamples * 2];
        for (; frames > 0; frames--)
        {
            run.Frames();
            mixer.Mix(block);
            // Left and right alternate in the block; the left alone is kept.
            heard.AddRange(block.Where((_, index) => index % 2 == 0));
        }
    }
}
