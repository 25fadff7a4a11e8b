namespace Kerf.Bake.Models;

/// <summary>Colours are sRGB here. The name must be the only one of its kind in a model.</summary>
internal sealed record Material(string Name, Picture? Texture = null, float Roughness = 0.6f, float Metallic = 0)
{
    public Vector3 Colour { get; init; } = Vector3.One;
    public Vector3 Emissive { get; init; }

    /// <summary>How the game animates it: "glow" or "scroll".</summary>
    public string? Animate { get; init; }
}
