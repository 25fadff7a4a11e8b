namespace Kerf.Host;

/// <summary>What the scene looks like beyond its objects.</summary>
public sealed class RenderSettings
{
    public static RenderSettings Current => RunLocal<RenderSettings>.Value;

    /// <summary>Drawn behind everything; without one the ground is a plain colour.</summary>
    public Material? Sky { get; set; }
}
