/// <summary>Turns a press and a release on its object into events.</summary>
public sealed class EventPasser : Component, IPointerDown, IPointerUp
{
    public PointerDataEvent _OnPointerDown { get; } = new();
    public PointerDataEvent _OnPointerUp { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => _OnPointerDown.Raise(pointer);

    public void OnPointerUp(PointerEvent pointer) => _OnPointerUp.Raise(pointer);
}
