/*
 * Replaces the dialog's show and hide steps with fades of one CanvasGroup over the whole dialog.
 * Init makes it transparent, Show fades it in and Hide fades it out, each reporting its end to the
 * base class when the tween completes. Subclasses set the delays in their constructors.
 */
using Fennoway;

/// <summary>A dialog that covers the screen with a background of its own, and fades instead of scaling.</summary>
public abstract class FadingDialog : DialogBase
{
    protected const float FadeSeconds = 0.2f;

    protected FadingDialog(RectTransform root) => canvasGroup = Fader = root.Stretch().SceneObject.Add<CanvasGroup>();

    protected CanvasGroup Fader { get; }
    protected float FadeInDelay { get; init; }
    protected float FadeOutDelay { get; init; }

    public override void Init()
    {
        (ShadeOpacity, Fader.Alpha) = (0, 0);
        SetSizeStretched();
        base.Init();
    }

    public override void Show()
    {
        OnShowStart();
        // The state is checked again because OnShowStart may have moved the dialog on.
        if (State == DialogState.OPENING) Fade(1, FadeInDelay, OnShowEnd);
    }

    public override void Hide()
    {
        // A call during the fade-in is ignored, not queued.
        if (State != DialogState.OPEN) return;
        OnHideStart();
        if (State == DialogState.CLOSING) Fade(0, FadeOutDelay, OnHideEnd);
    }

    private void Fade(float alpha, float delay, Action done) =>
        Own(Fader.TweenAlpha(alpha, FadeSeconds).After(delay).Unscaled().OnComplete(done));
}
