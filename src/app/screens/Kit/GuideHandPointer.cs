/// <summary>A hand that bobs below the spot where it was placed, from <see cref="Show"/> to <see cref="Hide"/>.</summary>
public sealed class GuideHandPointer : Component
{
    private const float Drop = 100, StrokeSeconds = 0.5f;

    private readonly RectTransform rectTrans;
    private readonly Vector2 initPos;
    private Tween? tw;

    public GuideHandPointer(RectTransform root)
    {
        (rectTrans, initPos) = (root, root.AnchoredPosition);
        GuideHand.Draw(root);
        root.SceneObject.Active = false;
    }

    /// <summary>There is no such motion: with this set the hand stands still.</summary>
    public bool up_down { get; init; }

    public bool down_up { get; init; } = true;

    public void Show()
    {
        SceneObject.Active = true;
        rectTrans.AnchoredPosition = initPos;
        if (up_down) MoveUpDown();
        else if (down_up) MoveDownUp();
    }

    public void Hide()
    {
        SceneObject.Active = false;
        tw?.Kill();
        tw = null;
    }

    public void MoveDownUp()
    {
        tw?.Kill();
        tw = rectTrans.TweenAnchoredPosition(initPos - new Vector2(0, Drop), StrokeSeconds)
            .OnComplete(() => tw = rectTrans.TweenAnchoredPosition(initPos, StrokeSeconds).OnComplete(MoveDownUp));
    }

    public void MoveUpDown() { }
}
