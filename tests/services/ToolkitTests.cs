/*
 * Checks the helpers around a game: the one-time performance test, the hardware rating, the
 * forbidden word list and the sound manager. Each test feeds its subject made-up surroundings,
 * such as a device with its own clock, a temporary folder or plain figures, and compares the
 * outcome with values worked out by hand. TimedDevice serves as renderer and wall clock at once,
 * so the drawing itself decides how much time the performance test measures.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class ToolkitTests
{
    // At 0.16 ms a batch a frame takes 18 batches and sums 18 ms, a score of 100; at 0.1 ms it is 23 batches and 18 ms, 128.
    [Theory]
    [InlineData(16, true)]
    [InlineData(10, false)]
    [InlineData(0, false)]
    public void The_performance_test_runs_once_per_installation(int ticksPerDraw, bool low)
    {
        using var data = new TempFolder();
        // Both rounds use the same data folder, so the second finds the stored verdict: its
        // callbacks run at once and nothing is drawn. The run is disposed at the end of each
        // round, before the next one starts.
        foreach (bool firstStart in new[] { true, false })
        {
            var device = new TimedDevice(ticksPerDraw);
            using var run = new TestRun(options => options with { Renderer = device, WallClock = device }, data.Path);
            int verdicts = 0;
            DevicePerformanceDetecter.StartDetect(() => verdicts++);
            DevicePerformanceDetecter.StartDetect(() => verdicts++);
            Assert.Equal(firstStart ? 0 : 2, verdicts);
            run.Frames(20);

            // Both callers hear the verdict, and the passes stay at 11 whatever the speed of the
            // device.
            Assert.Equal((2, low, firstStart ? 11 : 0), (verdicts, DevicePerformanceDetecter.IsLowQuality, device.Passes));
            Assert.Equal(0, run.Run.Census.Meshes);
        }
    }

    /// <summary>
    /// The third row holds the lowest figures that still give Mid. The next three each drop a
    /// single figure just below that floor, which is enough for Low however good the others are.
    /// The last row differs from the first only in its vendor.
    /// </summary>
    [Theory]
    [InlineData(0x10DE, 6000, 8, 8000, DevicePerformanceLevel.High)]
    [InlineData(0x10DE, 6000, 8, 7999, DevicePerformanceLevel.Mid)]
    [InlineData(0x10DE, 2000, 5, 4000, DevicePerformanceLevel.Mid)]
    [InlineData(0x10DE, 6000, 8, 3999, DevicePerformanceLevel.Low)]
    [InlineData(0x10DE, 1999, 8, 8000, DevicePerformanceLevel.Low)]
    [InlineData(0x10DE, 6000, 4, 8000, DevicePerformanceLevel.Low)]
    [InlineData(0x8086, 6000, 8, 8000, DevicePerformanceLevel.Low)]
    public void Hardware_figures_give_a_level(int vendor, int graphics, int processors, int memory, DevicePerformanceLevel level) =>
        Assert.Equal(level, DevicePerformanceUtil.GetDevicePerformanceLevel(new SystemInfo(vendor, graphics, processors, memory)));

    [Fact]
    public void Forbidden_words_are_found_whatever_the_case_and_spacing_once_the_list_exists()
    {
        using var assets = new TempFolder();
        using var run = new TestRun(options => options with { AssetsDir = assets.Path });
        // Asking before the file exists must not fix an empty list for good, because the words
        // written below have to be found later in the same run.
        Assert.False(ForbiddenWords.isForbidden("bad"));

        Directory.CreateDirectory(assets.File("text"));
        // A line that begins with "--" is skipped whole, so "aside" stays allowed. Spaces around
        // and inside a word do not count, and the empty entry between two separators must not
        // match every name.
        File.WriteAllText(assets.File("text/ForbiddenWords.txt"), "--note、aside\r\n\r\n bad 、 坏 话 、、worse\r\n");
        string[] names = ["xB a\tDx", "说坏话", "worse", "aside", "", "good"];
        Assert.Equal(["*", "*", "*", "aside", "", "good"], names.Select(name => ForbiddenWords.CheckedName(name, "*")));
    }

    [Fact]
    public void The_sound_manager_loops_music_under_its_shots()
    {
        using var run = new TestRun();
        static AudioClip Clip(string name) => new(name, new short[100], 1, 1000);
        SoundManager.inst.PlayMusic(Clip("music"));
        SoundManager.inst.PlayShotSound(Clip("shot"));
        // The clip is only 100 samples long, so after a second just a looping source is still
        // playing. Heard names the music once, so its repeats are not counted as new sounds.
        run.Seconds(1);
        Assert.Equal(["music", "shot"], run.Senses.Heard);
        Assert.True(SoundManager.inst.musicSrc?.IsPlaying);
    }

    /// <summary>A device on which time passes only by drawing.</summary>
    private sealed class TimedDevice(int ticksPerDraw) : TimeProvider, IRenderer
    {
        private long ticks;

        public int Passes { get; private set; }
        public int VendorId => 0;
        public int MemoryMegabytes => 0;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;
        public void Draw(UiDrawList ui) { }
        public void SetPass(Material material) => Passes++;
        /// <summary>
        /// Only this call moves the clock, so passes and interface drawing cost no time.
        /// </summary>
        public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld) => ticks += ticksPerDraw;
    }
}
