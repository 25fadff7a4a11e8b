namespace Kerf.Host;

public enum ShadowQuality { Off, HardOnly, All }

/// <summary>What the picture may cost. A back end follows those that it has a use for. The pacing is on <see cref="Screen"/>.</summary>
public sealed class QualitySettings
{
    private static readonly (int Samples, ShadowQuality Shadows)[] Levels =
        [(0, ShadowQuality.Off), (2, ShadowQuality.HardOnly), (4, ShadowQuality.All)];

    public static QualitySettings Current => RunLocal<QualitySettings>.Value;

    /// <summary>The preset chosen last: 0 is the cheapest.</summary>
    public int Level { get; private set; } = Levels.Length - 1;

    /// <summary>Samples to a pixel; 0 is off.</summary>
    public int AntiAliasing { get; set; } = 4;

    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;

    /// <summary>How many of a texture's largest mip levels are dropped when it is next sent to the GPU.</summary>
    public int TextureMipLimit { get; set; }

    public int PixelLightCount { get; set; } = 2;
    public bool SoftParticles { get; set; }
    public bool RealtimeReflectionProbes { get; set; }
    public bool BillboardsFaceCameraPosition { get; set; }

    /// <param name="applyExpensiveChanges">Also changes the anti-aliasing, for which the frame's buffers are made anew.</param>
    public void SetLevel(int index, bool applyExpensiveChanges)
    {
        Level = Math.Clamp(index, 0, Levels.Length - 1);
        Shadows = Levels[Level].Shadows;
        if (applyExpensiveChanges) AntiAliasing = Levels[Level].Samples;
    }
}
