namespace Kerf.Host;

/// <summary>The pointer as a UI handler sees it, in screen pixels.</summary>
/// <param name="Delta">The movement since the previous frame.</param>
/// <param name="PressPosition">Where it went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
