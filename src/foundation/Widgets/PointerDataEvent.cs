/// <summary>
/// Carries the pointer event that ButtonBase and EventPasser pass on.
/// </summary>
public sealed class PointerDataEvent : Signal<PointerEvent>;
