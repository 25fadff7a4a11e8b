using Fennoway;

/// <summary>
/// A dialog of the cash layer. The game stands still exactly while one of these is in the stack, however it leaves.
/// Each dims the screen itself, because the stack's one shade lies under the lowest dialog and goes when a toast shows.
/// </summary>
public abstract class CashDialog : DialogBase
{
    private const float DimAlpha = 0.84f, DimSeconds = 0.2f, PopFrom = 0.7f, PopSeconds = 0.35f;

    private readonly Image dim;

    protected CashDialog(RectTransform root) : base(root)
    {
        root.Stretch();
        (useDefaultAnimation, ShadeOpacity) = (false, 0);
        dim = root.Ground(Color.Hex(0x2B0620));
        Content = root.Layer("Content");
    }

    /// <summary>Everything but the dimming; it pops in.</summary>
    protected RectTransform Content { get; }

    private static bool AnyOpen => DialogView.InstanceOrNull?.GetDialog<CashDialog>() is not null;

    public override void Init()
    {
        // Taking over from another cash dialog, the screen is dark already and must not flash.
        dim.Color = dim.Color.WithAlpha(AnyOpen ? DimAlpha : 0);
        Own(dim.TweenAlpha(DimAlpha, DimSeconds).Unscaled());
        Content.LocalScale = new Vector3(PopFrom);
        Own(Content.TweenScale(1, PopSeconds).Eased(Ease.OutBack).Unscaled());
        Clock.TimeScale = 0;
        base.Init();
    }

    public override void OnShadeClick() { }

    public override void Destroy()
    {
        base.Destroy();
        Clock.TimeScale = AnyOpen ? 0 : 1;
    }

    /// <summary>
    /// Shows the native square at the bottom of the screen for as long as the dialog lasts, the banner out of its way. It holds
    /// the square of the screen beneath, which comes back after it.
    /// </summary>
    protected void OpenAd(float rate)
    {
        UndoOnDestroy(BannerYield.GiveWay());
        UndoOnDestroy(Tolk.AD.HoldLoadMsg(rate, autoScaleUp: true));
    }

    /// <summary>The dialog takes no taps until the video has answered, so that a reward cannot be asked for twice.</summary>
    protected void WatchVideo(string adName, Action onPlayed)
    {
        canvasGroup?.Interactable = false;
        RewardedVideo.Open(adName, WhileOpen(onPlayed), WhileOpen(() => canvasGroup?.Interactable = true));
    }
}
