/// <summary>The mystery-progress screen with the button bar and the banner in place of the ad panel.</summary>
public sealed class LevelCompletedMystery : MysteryProgressScreen
{
    public LevelCompletedMystery(RectTransform root) : base(root, hasAdPanel: false) =>
        buttons = DialogButtons.Create(root).At(0, DialogButtons.AboveBanner, Anchor.Bottom);

    public DialogButtons buttons { get; }

    public override void Init(LevelData level, MysteryData mystery)
    {
        buttons.pos = DialogButtons.Positions.LevelComplete;
        buttons.Init();
        UndoOnDestroy(buttons.Destroy);
        base.Init(level, mystery);
    }
}
