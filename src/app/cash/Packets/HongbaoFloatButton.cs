/// <summary>The winged packet that drifts across the screen during play and opens for a video.</summary>
public sealed class HongbaoFloatButton(RectTransform root) : Component
{
    private const float Y = 300, CrossingSeconds = 15;
    private const int FirstLevel = 2;

    public ButtonBase button { get; } = root.ArtFace("packet_winged", 0, 0).Pressable().Hidden();

    // A mystery level's number is negative.
    private static bool CanShow => GameController.Model.CurrentLevel is { level: >= FirstLevel } && HongbaoData.canShowHongbao;

    /// <summary>Starts it on its way, if this level has one.</summary>
    public static void Float() => Scene.Find<HongbaoFloatButton>()?.SetDrifting(CanShow);

    public static void Hide() => Scene.Find<HongbaoFloatButton>()?.SetDrifting(false);

    /// <summary>From now on, hides it as soon as it may no longer show.</summary>
    public void refresh()
    {
        HideIfBarred();
        Tween.Every(CashSceneButton.RefreshSeconds, HideIfBarred).For(this);

        void HideIfBarred()
        {
            if (!CanShow) SetDrifting(false);
        }
    }

    protected override void OnCreate() => button.OnClicked.Add(OnClick);
    protected override void OnDestroy() => button.OnClicked.Remove(OnClick);

    private void SetDrifting(bool drifting)
    {
        button.SceneObject.Active = drifting;
        RectTransform rect = button.rectTransform;
        rect.KillTweens();
        if (!drifting) return;

        // It turns just out of sight, however wide the window is.
        float x = (root.Size.X + rect.Size.X) / 2;
        rect.AnchoredPosition = new Vector2(-x, Y);
        Tween.Sequence(Move(-x, Y, 0), Move(x, Y, CrossingSeconds), Move(x, -Y, 0), Move(-x, -Y, CrossingSeconds)).Looped().For(rect);

        Tween Move(float toX, float toY, float seconds) => rect.TweenAnchoredPosition(new Vector2(toX, toY), seconds).Eased(Ease.Linear);
    }

    private void OnClick(ButtonBase _)
    {
        button.Button?.Interactable = false;
        RewardedVideo.Open(MyAD.Names.Video_HongbaoFloat, Pay, () => button.Button?.Interactable = true);
    }

    private void Pay()
    {
        SetDrifting(false);
        HongbaoData wallet = HongbaoData.inst;
        float amount = wallet.cashRandomFloat.GetNext();
        if (amount <= 0) return;
        wallet.AddCash_Float(amount);
        DialogHongbaoOpened.ShowDialog(amount, wallet.AddCash_Float, _ => Hide());
    }
}
