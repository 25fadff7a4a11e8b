public sealed partial class GameUI
{
    // The middle column stays clear of the buttons down the edges, and the bottom row of the banner.
    private const float ColumnWidth = 470, EdgeX = 76, TopY = -72, BottomY = DialogButtons.AboveBanner;

    /// <summary>
    /// One alpha for the whole layer lets ShowTexts fade in the level's texts and its goal widget
    /// together.
    /// </summary>
    private readonly CanvasGroup textsHolder;
    private readonly Label textLevel;
    private readonly TextAnim textTitle, textInstructions;
    private readonly RectTransform progressHolder, messageHolder;
    private readonly CountBadge settingsBadge;
    private readonly SceneObject bar, debug;

    /// <summary>
    /// Only builds the tree. The texts start empty and are filled by SetLevel, and the settings and
    /// gift buttons do nothing until Init subscribes their handlers.
    /// </summary>
    public GameUI(RectTransform root)
    {
        RectTransform texts = root.Layer("Texts");
        textsHolder = texts.SceneObject.Add<CanvasGroup>();
        textLevel = texts.Text("", Theme.HeadingSize, width: 310).At(0, TopY, Anchor.Top).Named("Level");
        // SetLevel spawns the goal's widget into this box.
        progressHolder = texts.Box("Goal", ColumnWidth).At(0, -150, Anchor.Top);
        textInstructions = texts.Text("", 30, width: ColumnWidth).At(0, -216, Anchor.Top).Named("Instructions").SceneObject.Add<TextAnim>();
        textTitle = texts.Title("", 56, width: ColumnWidth).At(0, -284, Anchor.Top).Named("Title").SceneObject.Add<TextAnim>();

        // In front of the red packet that drifts by at this height.
        messageHolder = root.Box("Praise").At(0, -352, Anchor.Top);
        messageHolder.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = Layers.Hud + 1 });

        TutorialStart = new Hint(root, nameof(TutorialStart), "向下滑动，切下一片");
        TutorialSubmeshFind = new Hint(root, nameof(TutorialSubmeshFind), "宝贝藏在里面，切到它就能找出来");
        TutorialEqualObject = new Hint(root, nameof(TutorialEqualObject), "等它停下，再向下滑动切出第一份");
        AddSwipingHand(TutorialStart.Root);

        RectTransform coins = root.Box(nameof(Coins));
        Coins = coins.SceneObject.Add(new ResourceUI(coins)).At(120, TopY, Anchor.TopLeft);
        ButtonSettings = root.Round("settings", Theme.Blue, 92).At(-EdgeX, TopY, Anchor.TopRight);
        settingsBadge = new CountBadge(ButtonSettings);
        // It stays hidden until checkVivoGame finds the right channel.
        ButtonVivo = root.Round("gift", Theme.Blue, 92, "游戏中心").At(EdgeX, -216, Anchor.TopLeft).Hidden();

        // The buttons and the mystery ad share one parent, so that SetLevel can show them and the
        // first cut can hide them with a single switch.
        bar = root.Layer("Bar").SceneObject;
        buttons = DialogButtons.Create(bar.Transform).At(0, BottomY, Anchor.Bottom);
        MysteryAd = bar.Add(new MysteryAd(bar.Transform));
        MysteryAd.ButtonMysteryAd.At(-EdgeX - 8, BottomY + 4, Anchor.BottomRight);
        // Taking off 64, half of the height of 128, centres the area BottomY above the bottom
        // edge, level with the row of buttons.
        var promotion = new Rect(20, Canvas.ReferenceSize.Y - BottomY - 64, 128, 128);
        root.SceneObject.Add(new Tolk.AdHutui { m_adArea = promotion, m_MatchHeight = 1 });
        debug = DebugPanel(root);
    }

    public ResourceUI Coins { get; }
    public ButtonBase ButtonSettings { get; }
    public ButtonBase ButtonVivo { get; }
    public DialogButtons buttons { get; }
    public MysteryAd MysteryAd { get; }
    public Hint TutorialStart { get; }
    public Hint TutorialSubmeshFind { get; }
    public Hint TutorialEqualObject { get; }

    private static void AddSwipingHand(Transform parent)
    {
        const float Stroke = 170;
        RectTransform track = parent.Box("Swipe").At(230, -40);
        // The track is 170 + 26 = 196 long and centred at -85, so it runs from 13 to -183. The
        // finger's centre moves between 0 and -170 and so stays 13 units inside each end.
        track.Capsule(26, Stroke + 26, Color.White.WithAlpha(0.6f)).At(0, -Stroke / 2);
        RectTransform finger = track.Box("Finger");
        finger.Picture("circle", 48);
        GuideHand.Draw(finger);
        // One round takes 0.25 + 0.8 + 0.2 + 0.3 = 1.55 seconds. It ends at zero, where the next
        // begins, so the loop shows no jump.
        Tween.Sequence(
            finger.TweenAnchoredPosition(new Vector2(0, -Stroke), 0.8f).Eased(Ease.InOutSine).After(0.25f),
            finger.TweenAnchoredPosition(Vector2.Zero, 0.3f).After(0.2f)).Looped().For(finger);
    }
}
