using Fennoway;

/// <summary>The banner that greets a mystery level which a video has just unlocked. It leaves by itself.</summary>
public sealed partial class DialogMysteryUnlocked : DialogBase
{
    private const float ClosedScale = 0.0001f, PopSeconds = 0.5f, BannerDelay = 0.6f, TitleDelay = 1;
    private const float StaySeconds = 2, LingerSeconds = 2, FadeSeconds = 0.2f;

    public void Init(LevelData level)
    {
        ShadeOpacity = 0;
        background.Color = level.Def.Colors.ColorBottom.WithAlpha(0);
        Center();
        Delay(StaySeconds, Hide);
        Init();
    }

    public override void Show()
    {
        fader.Alpha = 1;
        OnShowStart();
        GameController.Current.PlayConfetti2();
        (Transform.LocalScale, content.LocalScale) = (new Vector3(ClosedScale), Vector3.Zero);
        Pop(Transform, BannerDelay);
        Pop(content, TitleDelay).OnStart(textGradient.Refresh).OnComplete(OnShowEnd);
        textGradient.Refresh();
    }

    public override void Hide()
    {
        if (State != DialogState.OPEN) return;
        OnHideStart();

        // The shade goes now, so that play can begin while the banner lingers.
        dialogView?.UpdateVisibility();
        Own(fader.TweenAlpha(0, FadeSeconds).After(LingerSeconds).Unscaled().OnComplete(OnHideEnd));
    }

    private Tween Pop(Transform part, float delay) => Own(part.TweenScale(1, PopSeconds).Eased(Ease.OutBack).After(delay).Unscaled());
}
