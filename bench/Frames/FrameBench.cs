/*
 * Measures the whole game and prints each figure beside its target. Run first times fresh game
 * processes from launch to the first change of picture. Play then hosts one game inside this
 * process and lets a Session drive it, which returns a sample for each frame. The rest of Run
 * picks samples by their Doing flags and reduces them to percentiles and maxima. A missed target
 * shows only in the text, as the exit code is 0 either way.
 */
using System.Diagnostics;
using Fennoway;
using Kerf.Desktop;
using Kerf.Tests;
using Kerf.Tests.Window;

namespace Kerf.Bench;

/// <summary>Plays levels, dialogs and level changes in a 540 × 960 window under Xvfb. The last line is the figure to watch.</summary>
internal static class FrameBench
{
    /// <summary>
    /// Starts is odd, so that index 5 / 2 = 2 is the middle of the sorted times. Levels matches the
    /// number of dialogs; fewer levels would leave the last dialogs unvisited.
    /// </summary>
    private const int Levels = 6, Starts = 5;

    private static readonly Action[] Dialogs =
    [
        () => DialogView.instance.AddDialog<DialogMenu>(dialog => dialog.Init()),
        () => DialogView.instance.AddDialog<DialogBlade>(dialog => dialog.Init()),
        () => DialogView.instance.AddDialog<DialogMystery>(dialog => dialog.Init()),
        DialogHongbaoSign.ShowDialog,
        () => DialogHongbaoTixian.ShowDialog(null),
        DialogExit.ShowDialog,
    ];

    public static int Run()
    {
        using var display = new VirtualDisplay();
        double startUp = Enumerable.Range(0, Starts).Select(_ => TimeStartUp(display)).Order().ElementAt(Starts / 2);
        List<FrameSample> frames = Play(display);
        // Read after Play, because the peak is that of this process, which hosts the game there.
        // The shift by 20 bits turns bytes into units of 1,048,576.
        long memory = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

        // Frames in the middle of a cut stay in; only those flagged as its start or end are left
        // out of the allocation figure.
        FrameSample[] play = [.. frames.Where(frame => frame.Doing.HasFlag(Doing.Playing) && !frame.Doing.HasFlag(Doing.CutStartsOrEnds))];
        double own = Percentile(frames.Select(frame => frame.Own), 0.99), median = Percentile(frames.Select(frame => frame.Whole), 0.5);
        Console.WriteLine($"{frames.Count} frames in {Levels} levels");
        Row("the game's own time in a frame, 99th percentile", own, 2, "ms");
        Worst("of a cut", Doing.Cutting, 8);
        Worst("of a level change", Doing.ChangingLevel, 16);
        Worst("of a dialog opening", Doing.OpeningDialog, 16);
        Row("the whole frame, median", median, 16.7, "ms");

        // Against the same run's median, which the machine's load moves as much as it moves this frame.
        Row("the whole frame, worst of a cut", frames.Where(frame => frame.Doing.HasFlag(Doing.Cutting)).Max(frame => frame.Whole),
            Math.Round(2 * median, 1), "ms", "twice the median");
        Row("allocation in a frame of play, at most", play.Max(frame => frame.Bytes), 0, "B",
            $"{play.Count(frame => frame.Bytes > 0)} of {play.Length} frames allocate");
        Row($"from the start to the first level, median of {Starts}", startUp, 1.5, "s");
        Row("resident memory, peak", memory, 400, "MB");
        Console.WriteLine(FormattableString.Invariant($"{own:F3}"));
        return 0;

        // The two maxima are taken separately, so the time with drawing may belong to another
        // frame than the one in the row. Max throws on an empty array, so the run must contain at
        // least one frame of the kind asked for.
        void Worst(string of, Doing doing, double target)
        {
            FrameSample[] those = [.. frames.Where(frame => frame.Doing.HasFlag(doing))];
            Row($"its own time in the worst frame {of}", those.Max(frame => frame.Own), target, "ms",
                $"with drawing {those.Max(frame => frame.Whole):F1} ms");
        }
    }

    private static List<FrameSample> Play(VirtualDisplay display)
    {
        using var data = new TempFolder();
        display.Adopt();
        // The wrapper has to be the game's outermost renderer, since Session casts the renderer in
        // the options back to TimedRenderer. The fixed seed keeps runs comparable.
        using var game = new DesktopGame(
            Settings.Read([$"--DataDir={data.Path}"]),
            options => options with { Renderer = new TimedRenderer(options.Renderer!), Seed = 1 });
        var session = new Session(game);
        session.Start();
        for (int level = 1; level <= Levels; level++)
        {
            session.PlayLevel();
            if (level <= Dialogs.Length) session.Visit(Dialogs[level - 1]);
        }
        return session.Samples;
    }

    /// <summary>The log tells of the level before its frame is drawn, so the clock stops at the next change of the picture.</summary>
    private static double TimeStartUp(VirtualDisplay display)
    {
        using var data = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var game = new GameProcess(display, data.Path);
        game.Until(() => game.Log.Contains(GameProcess.LevelShown));
        // Only a column one pixel wide, from the window's centre, is compared, which keeps each
        // poll small.
        Rect column = VirtualDisplay.Window with { X = VirtualDisplay.Window.Center.X, Width = 1 };
        Color32[] before = display.Read(column);
        game.Until(() => !display.Read(column).SequenceEqual(before));
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The rank is rounded down: for 1,000 values and a share of 0.99, 989.01 gives index 989, with
    /// ten values above it. An empty sequence throws.
    /// </summary>
    private static double Percentile(IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    /// <summary>
    /// The verdict uses the unrounded value, so 2.004 against a target of 2 prints as 2 and still
    /// reads MISSED.
    /// </summary>
    private static void Row(string figure, double value, double target, string unit, string note = "") =>
        Console.WriteLine($"{figure,-54}{value,8:0.##} {unit,-2}  target {target,4} {(value <= target ? "met" : "MISSED"),-6}  {note}");
}
