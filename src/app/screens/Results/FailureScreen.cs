/*
 * Builds the card, the sad face and the heading that the screens of a lost level have in common,
 * and leaves the buttons to subclasses through SetUpButtons. Init comes before Show, since it
 * stores the delay and the callback and applies the level's colours. Once the fade-in has ended,
 * input stays blocked for a moment and the ad panel, if there is one, is shown. A choice goes
 * through Close, which passes the answer to the callback and hides the screen; OnClick hides it
 * without answering.
 */
using Fennoway;

/// <summary>What the screens of a lost level share. Its callback is told whether to skip the level rather than play it again.</summary>
public abstract class FailureScreen : ResultScreen
{
    private const float ShadeAlpha = 0.7f, AppearSeconds = 0.3f;

    // A player who is still swiping must not press a button by accident.
    private const float DeafSeconds = 1;

    private readonly Image shade;
    /// <summary>
    /// Answered at most once for each Init: Close clears it before the call, and Destroy drops it
    /// unanswered.
    /// </summary>
    private Action<bool>? callback;
    /// <summary>
    /// Stored by Init for Show, which takes no arguments of its own.
    /// </summary>
    private float showDelay;

    protected FailureScreen(RectTransform root, float cardHeight, bool hasAdPanel = false) : base(root, hasAdPanel)
    {
        shade = Backdrop.Ground(Color.White);
        Card = Stage.Card(580, cardHeight).At(0, -30);
        Card.Picture("circle", 196, Theme.Paper).At(0, -10, Anchor.Top).Transform.Picture("sad", 172);
        Heading = Card.Text("", 56, width: 500).At(12, -156, Anchor.Top).SceneObject.Add<TextAnim>();
        Card.Text("差一点就成功了，再试一次吧", 28, Theme.Muted, 500).At(0, -226, Anchor.Top);
    }

    protected RectTransform Card { get; }
    protected sealed override TextAnim Heading { get; }

    public void Init(LevelData level, float delay, Action<bool> callback)
    {
        LevelDef.LevelColors colors = level.Def.Colors;
        (showDelay, this.callback) = (delay, callback);
        shade.Color = colors.ColorTop.WithAlpha(ShadeAlpha);
        Heading.Init("挑战关卡失败！", AppearSeconds, 1, colors.ColorUIText);
        SetUpButtons(colors);
        Init();
        SwitchBanner();
    }

    public override void Show() => FadeIn(AppearSeconds, showDelay);

    /// <param name="button">Null when automatic play presses it.</param>
    public void OnRestartCenterClicked(ButtonBase? button)
    {
        Report("resurrection", $"level_{LevelNumber}");
        Close(skipLevel: false);
    }

    /// <summary>Leaves without an answer.</summary>
    public virtual void OnClick()
    {
        if (State == DialogState.OPEN) Hide();
    }

    public override void Destroy()
    {
        callback = null;
        base.Destroy();
    }

    protected static void Paint(ButtonBase button, LevelDef.LevelColors colors)
    {
        button.Back?.Color = colors.ColorUIBorder;
        button.Icon?.Color = button.TextColor = colors.ColorUIFill;
        button.Text?.Outline = Color.Clear;
    }

    /// <summary>
    /// Called by each Init once the heading is set, because the level's colours are not known in
    /// the constructor. Subclasses give their buttons colours here, for which Paint is meant.
    /// </summary>
    protected abstract void SetUpButtons(LevelDef.LevelColors colors);

    /// <summary>
    /// The deaf time starts only when the fade-in is over, so after a fade of 0.3 seconds the
    /// buttons answer about 1.3 seconds from its start.
    /// </summary>
    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Fader.Interactable = false;
        StartRoutine(AllowInput());
        loadMsgAd?.ShowAD();
    }

    /// <summary>
    /// The callback is taken out of the field before it runs, so that a second Close, even one from
    /// within the callback, finds null and answers nothing. The screen hides only after the
    /// callback has returned.
    /// </summary>
    protected void Close(bool skipLevel)
    {
        Action<bool>? answer = callback;
        callback = null;
        answer?.Invoke(skipLevel);
        Hide();
    }

    private IEnumerator<Wait> AllowInput()
    {
        yield return Wait.Seconds(DeafSeconds);
        Fader.Interactable = true;
    }
}
