using Fennoway;

/// <summary>
/// A card that comes and goes at once and may open over other dialogs. The stack's shade lies below the lowest of those, so
/// it brings a veil of its own, which keeps taps from them and counts as the shade.
/// </summary>
public abstract class PromptDialog : DialogBase
{
    private const float VeilOpacity = 0.72f, PopScale = 0.85f, PopSeconds = 0.2f;

    protected PromptDialog(RectTransform root, float width, float height) : base(root.Stretch())
    {
        (useDefaultAnimation, ShadeOpacity) = (false, 0);
        root.Ground(Theme.Night.WithAlpha(VeilOpacity)).SceneObject.Add<Button>().Clicked.Add(OnShadeClick);
        Card = root.Card(width, height);
    }

    protected RectTransform Card { get; }

    public override void Init()
    {
        SetSizeStretched();
        Card.LocalScale = new Vector3(PopScale);
        Own(Card.TweenScale(1, PopSeconds).Eased(Ease.OutBack).Unscaled());
        base.Init();
    }
}
