namespace Kerf.Host;

/// <summary>Something that ends with a scene object. The tweens that target it end then too.</summary>
public interface IMortal
{
    bool IsAlive { get; }
}
