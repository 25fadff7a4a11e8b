/*
 * Measures how fast the device draws a mesh and stores a low-quality verdict in GameData.
 * StartDetect loads the stored flags and starts Detect, which begins Measure if there is no
 * verdict and waits for one before calling back. Measure calls MeasureFrame at the end of
 * successive frames, and the totals kept in the fields give the score that is compared with the
 * threshold.
 */
namespace Tolk;

/// <summary>Once per installation, times the drawing of a hidden sphere to tell whether the device is a slow one.</summary>
public sealed class DevicePerformanceDetecter : SingletonComponent<DevicePerformanceDetecter>
{
    private const string DetectedKey = "DevicePerformanceChecker.IsDetected";
    private const string LowQualityKey = "DevicePerformanceChecker.IsLowQuality";
    private const int Frames = 10, MostBatches = 1000, BatchSize = 100, FrameBudgetMilliseconds = 16;
    private const float LowestGoodScore = 120;

    private static readonly Vector3 OutOfSight = new(0, 0, -10000);

    private sealed class Verdict
    {
        public bool IsDetected, IsLowQuality;
    }

    private int _TotalDrawTimes;
    private long _TotalDrawMilliseconds;
    private Routine? measuring;

    public static bool IsDetected { get => S.IsDetected; set => S.IsDetected = value; }
    public static bool IsLowQuality { get => S.IsLowQuality; set => S.IsLowQuality = value; }

    /// <summary>Draws per millisecond; infinite while they have taken no time.</summary>
    public float TestScore { get; private set; }

    private static Verdict S => RunLocal<Verdict>.Value;

    /// <param name="onDetected">Runs at once when the verdict is already stored.</param>
    public static void StartDetect(Action? onDetected)
    {
        // The assignment inside the log text is what loads the stored flag, so this line and the
        // next cannot be removed as mere logging.
        Log.Info($"Performance IsDetected = {IsDetected = GetIsDetected()}");
        Log.Info($"Performance IsLowQuality = {IsLowQuality = GetIsLowQuality()}");
        inst.StartRoutine(inst.Detect(onDetected));
    }

    public static bool GetIsDetected() => GameData.GetBool(DetectedKey);

    public static bool GetIsLowQuality() => GameData.GetBool(LowQualityKey);

    public static void SetIsDetected()
    {
        GameData.SetBool(DetectedKey, IsDetected = true);
        Log.Info($"Performance SetIsDetected {IsDetected}");
    }

    public static void SetIsLowQuality(bool low)
    {
        GameData.SetBool(LowQualityKey, IsLowQuality = low);
        Log.Info($"Performance SetIsLowQuality {low}");
    }

    private static void LogUnbroken(string line) => Log.Info(line.Replace(' ', '\u00A0'));

    private IEnumerator<Wait> Detect(Action? onDetected)
    {
        // Several callers can wait at the same time: while one measurement runs, later ones only
        // poll for its verdict. A second run would add to the same totals.
        if (!IsDetected && measuring is not { IsRunning: true }) measuring = StartRoutine(Measure());
        while (!IsDetected) yield return Wait.Frame;
        onDetected?.Invoke();
    }

    private IEnumerator<Wait> Measure()
    {
        yield return Wait.EndOfFrame;
        LogUnbroken("Performance test begin----------------");
        // The inactive sphere only supplies the mesh and material, which are then drawn by hand at
        // OutOfSight. It is kept across scenes because the measurement spans several frames.
        SceneObject sphere = Primitives.CreateSphere();
        (sphere.Active, sphere.KeepAcrossScenes) = (false, true);
        if (sphere.Get<MeshRenderer>() is not { Mesh: { } mesh, SharedMaterials: [{ } material] }) yield break;

        for (int frame = 0; frame <= Frames; frame++)
        {
            yield return Wait.EndOfFrame;
            MeasureFrame(mesh, material);
        }
        LogUnbroken($"Performance test draw mesh time(MS): {_TotalDrawMilliseconds / Frames}, "
            + $"draw times: {_TotalDrawTimes / Frames}, score: {TestScore}");
        // There is no yield between the two setters, so a waiting Detect does not resume with the
        // flag set and the quality still unknown.
        SetIsDetected();
        SetIsLowQuality(TestScore < LowestGoodScore);
        sphere.Destroy();
    }

    // After each batch the running total is added, not the batch's own time. The threshold is tuned to that sum.
    private void MeasureFrame(Mesh mesh, Material material)
    {
        TimeProvider stopwatch = Run.Current.Options.WallClock;
        Immediate.SetPass(material);
        long start = stopwatch.GetTimestamp(), sum = 0;
        // If each batch took 3 ms, the elapsed times 3, 6 and 9 would bring the sum to 3, 9 and
        // 18, ending the frame after 300 draws. The cap on batches ends it when the times round
        // down to 0.
        for (int batch = 0; batch < MostBatches && sum <= FrameBudgetMilliseconds; batch++)
        {
            for (int i = 0; i < BatchSize; i++) Immediate.DrawMesh(mesh, OutOfSight, Quaternion.Identity);
            _TotalDrawTimes += BatchSize;
            sum += (long)stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        _TotalDrawMilliseconds += sum;
        // Taken over all frames so far. The first batch always runs, so a total of 0 ms gives
        // infinity and not NaN, and infinity is not below the threshold.
        TestScore = (float)_TotalDrawTimes / _TotalDrawMilliseconds;
    }
}
