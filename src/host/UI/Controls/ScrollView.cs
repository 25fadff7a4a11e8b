namespace Kerf.Host;

/// <summary>
/// Lets the finger move content that is larger than its viewport, which is the content's parent. Let go, the content coasts;
/// past an end it resists, and springs back.
/// </summary>
public sealed class ScrollView(RectTransform viewport, RectTransform content) : Component, IDraggable
{
    private const float Resistance = 0.55f, SpringRate = 14, VelocitySmoothing = 20, RestSpeed = 1, RestDistance = 0.1f;

    private Vector2 grabPoint, grabPosition, lastPosition;
    private bool dragging, updatingBars;

    public RectTransform Viewport => viewport;
    public RectTransform Content => content;
    public bool Horizontal { get; init; } = true;
    public bool Vertical { get; init; }
    public Slider? HorizontalScrollbar { get; init; }
    public Slider? VerticalScrollbar { get; init; }

    /// <summary>The share of its speed that coasting content has left after a second.</summary>
    public float DecelerationRate { get; init; } = 0.135f;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 with the content's left edge in view, 1 with its right edge.</summary>
    public float HorizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(0, value); }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How far the content can move.</summary>
    private Vector2 Travel => Vector2.Max(Vector2.Zero, content.Size - viewport.Size);

    /// <summary>How far the content's lower-left corner has moved past the viewport's. Short content hangs from the top.</summary>
    private Vector2 Scrolled =>
        viewport.Rect.Min - content.Rect.Min - content.LocalPosition.XY() + new Vector2(0, Math.Max(0, viewport.Size.Y - content.Size.Y));

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 Overshoot => (Scrolled - Vector2.Clamp(Scrolled, Vector2.Zero, Travel)) * Axes;

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragging = true;
        grabPoint = viewport.ScreenToLocal(pointer.PressPosition);
        grabPosition = lastPosition = content.AnchoredPosition;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging) return;
        content.AnchoredPosition = grabPosition + (viewport.ScreenToLocal(pointer.Position) - grabPoint) * Axes;

        // However far the finger goes past an end, the content follows by less than one viewport.
        Vector2 over = Overshoot, room = Vector2.Max(viewport.Size, Vector2.One);
        content.AnchoredPosition += over - over * Resistance * room / (Vector2.Abs(over) * Resistance + room);
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    protected internal override void OnCreate()
    {
        HorizontalScrollbar?.Changed.Add(value => OnBarMoved(0, value));
        VerticalScrollbar?.Changed.Add(value => OnBarMoved(1, value));
    }

    protected internal override void LateTick()
    {
        float seconds = Clock.UnscaledDelta;
        if (seconds <= 0) return;
        Vector2 moved = content.AnchoredPosition - lastPosition;
        if (dragging) Velocity = Vector2.Lerp(Velocity, moved / seconds, Math.Min(1, VelocitySmoothing * seconds));
        else Coast(seconds);
        lastPosition = content.AnchoredPosition;

        updatingBars = true;
        HorizontalScrollbar?.Value = Normalized(0);
        VerticalScrollbar?.Value = Normalized(1);
        updatingBars = false;
    }

    protected internal override void OnDisable() => (dragging, Velocity) = (false, Vector2.Zero);

    private void Coast(float seconds)
    {
        Vector2 over = Overshoot, velocity = Velocity * Axes, move = default;
        for (int axis = 0; axis < 2; axis++)
        {
            if (Math.Abs(over[axis]) > RestDistance)
            {
                // A critically damped spring, solved exactly, so that it is steady at any frame rate.
                float decay = MathF.Exp(-SpringRate * seconds), pull = (velocity[axis] - SpringRate * over[axis]) * seconds;
                move[axis] = over[axis] + (pull - over[axis]) * decay;
                velocity[axis] = (velocity[axis] - SpringRate * pull) * decay;
                continue;
            }
            velocity[axis] *= MathF.Pow(DecelerationRate, seconds);
            if (Math.Abs(velocity[axis]) < RestSpeed) velocity[axis] = 0;
            move[axis] = over[axis] + velocity[axis] * seconds;
        }
        Velocity = velocity;
        content.AnchoredPosition += move;
    }

    private void OnBarMoved(int axis, float value)
    {
        if (!updatingBars) SetNormalized(axis, value);
    }

    private float Normalized(int axis) => Travel[axis] > 0 ? Scrolled[axis] / Travel[axis] : 0;

    private void SetNormalized(int axis, float value)
    {
        content.AnchoredPosition += Vector2.Zero.WithElement(axis, Scrolled[axis] - value * Travel[axis]);
        Velocity = Velocity.WithElement(axis, 0);
    }
}
