/*
 * Turns the whole screen into a restart button, with a pill on top that skips the level for a
 * video. The constructor builds the parts, and SetUpButtons then colours them for the level and
 * decides whether the pill shows. A tap ends in the base's restart, a played video in Close.
 */
using Fennoway;

/// <summary>A failure screen that offers to skip the level for a video. A tap anywhere else tries again.</summary>
public sealed class LevelFailed : FailureScreen
{
    private const string Event = "skiplevel";

    private readonly Image restartBack;

    public LevelFailed(RectTransform root) : base(root, cardHeight: 600)
    {
        root.SceneObject.Add<Button>().Clicked.Add(OnClick);
        RectTransform choices = Card.Column(spacing: 20).At(0, 186, Anchor.Bottom);
        restartBack = choices.Picture("circle", 96);
        restartBack.Transform.Picture("restart", 56);
        choices.Text("点击屏幕重新挑战", Theme.SmallSize, Theme.Muted);
        buttonNext = choices.Pill("跳过本关", Theme.Orange, icon: "video");
    }

    public ButtonBase buttonNext { get; }

    public override void OnClick()
    {
        // Taps during the opening or closing are dropped.
        if (State == DialogState.OPEN) OnRestartCenterClicked(null);
    }

    protected override void SetUpButtons(LevelDef.LevelColors colors)
    {
        restartBack.Color = colors.ColorUIBorder;
        Paint(buttonNext, colors);
        // The count is compared first, so the ad service is asked only once the player has failed
        // often enough.
        buttonNext.SceneObject.Active = GameController.Model.LevelFailedCount >= ControllerModel.SHOW_RETRY_AFTER_FAILS
            && Tolk.AD.IsVideoReady(MyAD.Names.Video_SkipLevel, isForUI: true);
        Listen(buttonNext, OnSkipClicked);
    }

    private void OnSkipClicked()
    {
        buttonNext.Hidden();
        Report(Event, "0");
        OpenVideo(MyAD.Names.Video_SkipLevel, WhileOpen(() =>
        {
            // Starts the count towards the next offer afresh.
            GameController.Model.LevelFailedCount = 0;
            Close(skipLevel: true);
            Report(Event, "1");
        }));
    }
}
