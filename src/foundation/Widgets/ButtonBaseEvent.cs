/// <summary>
/// Carries the clicked button: ButtonBase.OnClick raises it with itself.
/// </summary>
public sealed class ButtonBaseEvent : Signal<ButtonBase>;
