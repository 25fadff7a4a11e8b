namespace Kerf.Host;

/// <summary>The room kept free inside the edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>Both sides of each axis together.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);
}
