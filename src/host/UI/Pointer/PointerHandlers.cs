namespace Kerf.Host;

// An event goes to the nearest object that handles its kind, from the graphic that was hit upwards,
// and there to every live component that does.

/// <summary>A component that takes part in a press. Its down and its up go to the same object.</summary>
public interface IPressHandler;

public interface IPointerDown : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUp : IPressHandler
{
    /// <summary>The press is over: released anywhere, interrupted, or taken over by a drag of another object.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick : IPressHandler
{
    /// <summary>Released over the object it went down on, with no drag in between. Comes after the pointer-up.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDraggable
{
    void OnBeginDrag(PointerEvent pointer);

    /// <summary>In every frame in which the pointer moved, the one that began the drag included.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
