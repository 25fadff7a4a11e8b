/// <summary>The screen of a lost level, with one way on: to try again.</summary>
public sealed class LevelFailed3 : FailureScreen
{
    public LevelFailed3(RectTransform root) : base(root, cardHeight: 450, hasAdPanel: true) =>
        buttonRestartCenter = Card.Pill("重新挑战", Theme.Green, icon: "restart").At(0, 106, Anchor.Bottom);

    public ButtonBase buttonRestartCenter { get; }

    protected override void SetUpButtons(LevelDef.LevelColors colors)
    {
        Paint(buttonRestartCenter, colors);
        Listen(buttonRestartCenter.OnClicked, OnRestartCenterClicked);
    }
}
