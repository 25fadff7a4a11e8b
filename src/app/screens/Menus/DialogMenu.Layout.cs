public sealed partial class DialogMenu
{
    private const float SwitchSize = 150;

    /// <summary>
    /// Null when the haptics button was made without an icon, in which case ToggleHaptics and
    /// StopShaking have nothing to move.
    /// </summary>
    private readonly RectTransform? hapticIcon;
    /// <summary>
    /// Read once in the constructor, after Switch has placed the icon. StopShaking kills the tween
    /// and writes this value back, because a shake cut off halfway would otherwise leave the icon
    /// off its place, and the next shake would start from there.
    /// </summary>
    private readonly Vector2 hapticIconRest;

    public DialogMenu(RectTransform root) : base(root)
    {
        FadeOutDelay = 0.2f;

        // Opaque, because the HUD's own bar would show through behind this one.
        root.Ground(Color.Hex(0x6F62C4), Color.Hex(0x3A3274));

        RectTransform card = root.Card(620, 660).At(0, 170);
        card.Ribbon("设置", Theme.Blue, 480);
        ButtonAudio = Switch(card, "sound", "声音", -125);
        ButtonHaptic = Switch(card, "haptics", "震动", 125);
        hapticIcon = ButtonHaptic.Icon?.RectTransform;
        hapticIconRest = hapticIcon?.AnchoredPosition ?? default;

        RectTransform extras = card.Tile(540, 190).At(0, -112).Transform.Row(60).At(0, 16);
        ButtonRate = Extra(extras, "star", "给个好评", Theme.Gold);
        ButtonMore = Extra(extras, "more", "更多游戏", Theme.Purple);
        ButtonFeedback = Extra(extras, "mail", "联系我们", Theme.Purple);
        // The two links stand 125 to either side of the centre, and the thin capsule at x 0 is the
        // divider between them, so all three must keep the same y.
        ButtonPolicy = card.Link("隐私政策", width: 220).At(-125, -266);
        ButtonProtocol = card.Link("用户协议", width: 220).At(125, -266);
        card.Capsule(4, 30, Theme.Well).At(0, -266);

        buttons = DialogButtons.Create(root).At(0, -280);
        ButtonExit = root.Pill("继续游戏", Theme.Green, 440, 112, "play").At(0, -470);
    }

    /// <summary>
    /// Only created here. Init sets its pos before calling its Init, and registers its Destroy to
    /// run with the menu's own.
    /// </summary>
    public DialogButtons buttons { get; }
    public ButtonBase ButtonExit { get; }
    public ButtonBase ButtonAudio { get; }
    public ButtonBase ButtonHaptic { get; }
    public ButtonBase ButtonFeedback { get; }
    public ButtonBase ButtonPolicy { get; }
    public ButtonBase ButtonProtocol { get; }
    public ButtonBase ButtonRate { get; }
    public ButtonBase ButtonMore { get; }

    /// <summary>
    /// Builds a switch in its off look, with the on sprite held ready as IconOverride: "sound"
    /// needs both sound_off and sound_on. ShowSwitch later sets Override and the back colour from
    /// the model, so the grey given here lasts only until Init calls ShowSettings.
    /// </summary>
    private static ButtonBase Switch(Transform card, string icon, string caption, float x)
    {
        ButtonBase button = card.Round(icon + "_off", Theme.Grey, SwitchSize).At(x, 150);
        button.IconOverride = Theme.Sprite(icon + "_on");
        button.Transform.Text(caption, width: SwitchSize).At(0, -30, Anchor.Bottom);
        return button;
    }

    private static ButtonBase Extra(Transform row, string icon, string caption, Color color)
    {
        ButtonBase button = row.Round(icon, color);
        button.Transform.Text(caption, Theme.SmallSize, width: 150).At(0, -24, Anchor.Bottom);
        return button;
    }
}
