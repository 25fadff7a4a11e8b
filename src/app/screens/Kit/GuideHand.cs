/// <summary>A hand that keeps tapping the middle of its object, also while the game stands still.</summary>
public sealed class GuideHand : Component
{
    private const float Size = 120, StrokeSeconds = 0.5f;

    private static readonly Vector2 DrawnBack = new(56, -65);

    private readonly RectTransform hand;

    public GuideHand(RectTransform root, float size = Size) => Draw(hand = root.Box("Hand"), size);

    /// <summary>The hand's picture, with its fingertip on the middle of the parent.</summary>
    public static void Draw(Transform parent, float size = Size) => parent.Picture("hand", size).At(size * 0.1f, -size * 0.42f);

    protected override void Launch() => Tween
        .Sequence(hand.TweenAnchoredPosition(DrawnBack, StrokeSeconds), hand.TweenAnchoredPosition(Vector2.Zero, StrokeSeconds))
        .Looped().Unscaled().For(hand);
}
