/*
 * Sorts a device into three levels by processor count, memory and graphics vendor, and applies
 * matching picture settings. One ModifySettingsBasedOnPerformance picks a preset number by the
 * level; the other casts the level to QualityLevel and sets the values one by one.
 */
namespace Tolk;

/// <summary>
/// The order matters: the value serves as an index into the presets and is cast to QualityLevel, so
/// both enums must keep the same sequence.
/// </summary>
public enum DevicePerformanceLevel { Low, Mid, High }

public enum QualityLevel { Low, Mid, High }

/// <summary>Rates the device by its hardware figures, and sets the picture's quality to match.</summary>
public static class DevicePerformanceUtil
{
    private const int IntegratedGraphicsVendor = 0x8086;

    public static DevicePerformanceLevel GetDevicePerformanceLevel() => GetDevicePerformanceLevel(SystemInfo.Current);

    /// <summary>
    /// The first matching arm wins, so one weak figure outweighs the rest: 8000 MB of graphics
    /// memory with 4 processors is Low. High needs both memory sizes, so 6000 MB of each is Mid
    /// when no Low arm applies.
    /// </summary>
    public static DevicePerformanceLevel GetDevicePerformanceLevel(SystemInfo device) => device switch
    {
        { GraphicsVendorId: IntegratedGraphicsVendor } or { ProcessorCount: <= 4 } => DevicePerformanceLevel.Low,
        { GraphicsMegabytes: < 2000 } or { SystemMegabytes: < 4000 } => DevicePerformanceLevel.Low,
        { GraphicsMegabytes: >= 6000, SystemMegabytes: >= 8000 } => DevicePerformanceLevel.High,
        _ => DevicePerformanceLevel.Mid,
    };

    /// <summary>Chooses the one of three quality presets that suits the device.</summary>
    public static void ModifySettingsBasedOnPerformance(int lowQuality, int midQuality, int highQuality)
    {
        ReadOnlySpan<int> presets = [lowQuality, midQuality, highQuality];
        QualitySettings.Current.SetLevel(presets[(int)GetDevicePerformanceLevel()], applyExpensiveChanges: true);
    }

    public static void ModifySettingsBasedOnPerformance() => SetQualitySettings((QualityLevel)GetDevicePerformanceLevel());

    /// <summary>
    /// Mid, for example, gets 2 for anti-aliasing, hard shadows, 4 pixel lights and reflection
    /// probes, but no soft particles.
    /// </summary>
    public static void SetQualitySettings(QualityLevel level)
    {
        QualitySettings quality = QualitySettings.Current;
        bool low = level == QualityLevel.Low;
        (quality.AntiAliasing, quality.Shadows) = level switch
        {
            QualityLevel.High => (8, ShadowQuality.All),
            QualityLevel.Mid => (2, ShadowQuality.HardOnly),
            _ => (0, ShadowQuality.Off),
        };
        quality.PixelLightCount = low ? 2 : 4;
        quality.SoftParticles = level == QualityLevel.High;
        quality.RealtimeReflectionProbes = quality.BillboardsFaceCameraPosition = !low;
        if (low) quality.TextureMipLimit = 1;
        Screen.VSyncCount = low ? 0 : 2;
    }
}
