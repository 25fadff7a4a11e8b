namespace Kerf.Host;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>The finger in one frame, in screen pixels.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);
