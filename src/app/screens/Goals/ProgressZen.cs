/// <summary>A bar that fills as the object passes the knife.</summary>
public sealed class ProgressZen(RectTransform root) : GoalWidget(root)
{
    private const float Width = 250;

    private ProgressBarCapsule? item;

    protected override void Build()
    {
        SetWidth(Width);
        item = SpawnCapsule(margin: 0);
        item?.SetColor(Colors.ColorUISuccess, 0, blink: false, animate: false);
        item?.SetWidth(BarWidth, 0);
    }

    /// <summary>
    /// The progress is read afresh on each tick, so it is set without a tween, which would trail
    /// behind. SetFill clamps it to 0..1.
    /// </summary>
    protected override void LateTick() => item?.SetFill(GameController.Model.ObjectProgress, false);
}
