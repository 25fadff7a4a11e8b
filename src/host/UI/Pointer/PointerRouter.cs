namespace Kerf.Host;

/// <summary>Turns the finger into presses, clicks and drags of UI objects.</summary>
internal sealed class PointerRouter
{
    // In canvas units, so that it is the same share of the picture on every screen.
    private const float DragThreshold = 14;

    private Target pressed, clicked, dragged;
    private PointerEvent pointer;
    private bool dragging;

    // What the first press of the latest run of quick presses landed on: nothing is the scene beneath the UI.
    private Target runStart;

    /// <summary>An object as it was at the press. Once it has been inactive it is out, even if a pool has handed it out again.</summary>
    private readonly record struct Target(SceneObject? Object, int Activation)
    {
        public SceneObject? Current => Object is { ActiveInHierarchy: true } && Object.Activations == Activation ? Object : null;
    }

    public bool IsOverUi { get; private set; }

    public void Route()
    {
        IsOverUi = false;
        if (Input.Touch is not { } touch) return;
        SceneObject? hit = Pointer.Raycast(touch.Position)?.SceneObject;
        if (touch.Phase == TouchPhase.Began)
        {
            // A second finger takes over without the first having lifted.
            Release(null);
            SceneObject? owner = Owner(hit);
            if (Input.Clicks <= 1) runStart = new Target(owner, owner?.Activations ?? 0);
            else if (!OnRunStart(owner))
            {
                Input.Drop();
                return;
            }
            IsOverUi = hit is not null;
            pointer = new PointerEvent(touch.Position, default, touch.Position);
            Press(hit);
            return;
        }

        IsOverUi = hit is not null;

        pointer = pointer with { Position = touch.Position, Delta = touch.Delta };
        if (touch.Delta != default) Move();
        if (touch.Phase == TouchPhase.Ended) Release(hit);
        else if (touch.Phase == TouchPhase.Cancelled) Release(null);
    }

    /// <summary>
    /// A repeat press of a double or triple click acts only on what the first press of its run landed on, while that is still
    /// there, still under the pointer and takes input. Whatever the first press opened, closed or uncovered is another thing,
    /// and a player who double-clicks a close button or the play field means to act once.
    /// </summary>
    private bool OnRunStart(SceneObject? owner) => runStart.Object is null
        ? owner is null
        : runStart.Current is { } first && owner == first && CanvasGroup.AllowsInteraction(first);

    /// <summary>What a press on a graphic acts on: the nearest object that takes part in presses or drags, or the graphic.</summary>
    private static SceneObject? Owner(SceneObject? hit)
    {
        for (SceneObject? node = hit; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            foreach (Component component in node.Components)
            {
                if (component is { IsLive: true } and (IPressHandler or IDraggable)) return node;
            }
        }
        return hit;
    }

    private void Press(SceneObject? hit)
    {
        (pressed, clicked, dragged) = (Nearest<IPressHandler>(hit), Nearest<IPointerClick>(hit), Nearest<IDraggable>(hit));
        Send<IPointerDown>(pressed, static call => call.Handler.OnPointerDown(call.Pointer));
    }

    private void Move()
    {
        if (dragged.Current is null) return;
        if (!dragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold * Canvas.ScreenScale) return;
            (dragging, clicked) = (true, default);
            if (pressed != dragged) EndPress();
            Send<IDraggable>(dragged, static call => call.Handler.OnBeginDrag(call.Pointer));
        }
        Send<IDraggable>(dragged, static call => call.Handler.OnDrag(call.Pointer));
    }

    private void Release(SceneObject? hit)
    {
        EndPress();
        if (Nearest<IPointerClick>(hit) == clicked) Send<IPointerClick>(clicked, static call => call.Handler.OnPointerClick(call.Pointer));
        if (dragging) Send<IDraggable>(dragged, static call => call.Handler.OnEndDrag(call.Pointer));
        (clicked, dragged, dragging) = (default, default, false);
    }

    private void EndPress()
    {
        Send<IPointerUp>(pressed, static call => call.Handler.OnPointerUp(call.Pointer));
        pressed = default;
    }

    private void Send<T>(Target target, Action<(T Handler, PointerEvent Pointer)> call)
    {
        for (int i = 0; target.Current is { } node && i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and T handler) Guard.Invoke((handler, pointer), call);
        }
    }

    private static Target Nearest<T>(SceneObject? node)
    {
        for (; node is not null; node = node.Transform.Parent?.SceneObject)
        {
            foreach (Component component in node.Components)
            {
                if (component is { IsLive: true } and T) return new Target(node, node.Activations);
            }
        }
        return default;
    }
}
