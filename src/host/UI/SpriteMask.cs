namespace Kerf.Host;

/// <summary>Clips its children to the opaque part of the graphic on its object, and the pointer to its rectangle.</summary>
public sealed class SpriteMask : Component
{
    /// <summary>The graphic is also drawn, behind the children.</summary>
    public bool ShowGraphic { get; set; } = true;
}
