using Fennoway;

/// <summary>A screen that closes a level. It keeps the game's time, and leaves by fading while its heading swells.</summary>
public abstract class ResultScreen : DialogBase
{
    protected const float FadeSeconds = 0.2f, LeaveSeconds = 0.3f;

    // The native ad's size as a share of the screen's width. The stage's content fits above it.
    private const float AdRate = 0.6f;

    protected ResultScreen(RectTransform root, bool hasAdPanel = false)
    {
        (useDefaultAnimation, ShadeOpacity) = (false, 0);
        canvasGroup = Fader = root.Stretch().SceneObject.Add<CanvasGroup>();
        Backdrop = root.Layer("Backdrop");
        Stage = root.Layer("Stage");
        if (hasAdPanel) loadMsgAd = root.SceneObject.Add(new MyLoadMsgAd { adRate = AdRate });
    }

    public MyLoadMsgAd? loadMsgAd { get; }

    protected static int LevelNumber => GameController.Model.CurrentLevel?.level ?? 0;
    protected CanvasGroup Fader { get; }
    protected RectTransform Backdrop { get; }

    /// <summary>The part of the screen that the ad panel leaves free.</summary>
    protected RectTransform Stage { get; }

    protected abstract TextAnim Heading { get; }

    public override void Init()
    {
        SetSizeStretched();
        Stage.Stretch(bottom: loadMsgAd?.ExpectedHeight ?? 0);
        Fader.Alpha = 0;
        base.Init();
    }

    public override void OnShadeClick() { }

    public override void Hide()
    {
        if (State is DialogState.CLOSED or DialogState.CLOSING) return;
        StopAllRoutines();
        OnHideStart();
        Fader.KillTweens();
        Fader.TweenAlpha(0, FadeSeconds);
        Own(Heading.Transform.TweenScale(2, LeaveSeconds).Eased(Ease.InQuad).OnComplete(OnHideEnd));
    }

    public override void Destroy()
    {
        if (IsPooled) return;
        loadMsgAd?.CloseAD();
        Heading.Destroy();
        Heading.Transform.LocalScale = Vector3.One;
        Fader.KillTweens();
        Fader.Alpha = 1;
        base.Destroy();
    }

    protected void FadeIn(float seconds, float delay = 0)
    {
        OnShowStart();
        if (State == DialogState.OPENING) Fader.TweenAlpha(1, seconds).After(delay).OnComplete(OnShowEnd);
    }

    /// <summary>Sends an analytics event, unless the player has clicked this screen's ad.</summary>
    protected void Report(string eventId, string? label = null)
    {
        if (loadMsgAd is not { isClicked: true }) Tolk.GameTJ.CustomEvent(eventId, label);
    }

    /// <summary>The ad panel and the banner share the bottom of the screen: a screen has one or the other.</summary>
    protected void SwitchBanner()
    {
        if (loadMsgAd is not null)
        {
            UndoOnDestroy(BannerYield.GiveWay());
            return;
        }
        Tolk.AD.OpenBanner();
        UndoOnDestroy(Tolk.AD.CloseBanner);
    }

    /// <summary>Takes no input until the video has answered.</summary>
    protected void OpenVideo(string adName, Action onPlayed)
    {
        Fader.Interactable = false;
        StopAllRoutines();
        RewardedVideo.Open(adName, onPlayed, WhileOpen(() => Fader.Interactable = State == DialogState.OPEN));
    }
}
