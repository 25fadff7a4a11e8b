/*
 * Builds the mystery screen's parts once, in the constructor, and puts them back to their starting
 * state in ResetView each time the screen is initialised. The silhouette stands in for the picture
 * until the reveal. Of the two button layers, discoverHolder serves an object still in progress
 * and completedHolder a full one.
 */
using Fennoway.Utils;

public abstract partial class MysteryProgressScreen
{
    private const float PictureSize = 400, PictureY = 100, ButtonY = -270;

    private readonly AudioClip? audioUnlock = Resources.LoadClip("unlock");
    private readonly GradientEffect titleGradient;
    private readonly AspectFitter aspectRatioFitter;
    private readonly Silhouette mask;
    private readonly Image imageReveal;
    private readonly RectTransform rewardHolder;
    private readonly Label progressText, rewardText;
    private readonly SceneObject discoverHolder, completedHolder;
    private readonly ParticleSystem confetti;

    protected MysteryProgressScreen(RectTransform root, bool hasAdPanel) : base(root, hasAdPanel)
    {
        Backdrop.Ground(Color.Hex(0x4B36A8), Color.Hex(0xB56BE0));
        Stage.Rays(980, Color.White.WithAlpha(0.3f)).At(0, PictureY);
        Stage.Picture("glow", 720, Color.Hex(0xFFE9FF, 0.85f)).At(0, PictureY);
        Label title = Stage.Title("", 68, Theme.Night, 340).At(0, 366);
        // Has no effect until Refresh finds the label, which happens in OnShowEnd.
        titleGradient = title.SceneObject.Add(new GradientEffect { StartColor = Color.Hex(0xFFF6C4), EndColor = Theme.Gold });
        Heading = title.SceneObject.Add<TextAnim>();

        RectTransform picture = Stage.Box("Frame", PictureSize, PictureSize).At(0, PictureY).Box("Object");
        // The silhouette and the image are both children of this fitted box, so the image fades in
        // right over its own outline.
        aspectRatioFitter = picture.SceneObject.Add<AspectFitter>();
        mask = picture.Layer("Mask").SceneObject.Add<Silhouette>();
        mask.Transform.Picture("mystery", 130);
        imageReveal = picture.Picture(null, 0).Stretched();
        progressText = Stage.Title("", 60, Theme.Night).At(0, -136).Named("Percentage");

        discoverHolder = Stage.Layer("Discover").SceneObject;
        buttonNext = discoverHolder.Transform.Pill("下一关", Theme.Green).At(0, ButtonY);
        discoverHolder.Transform.Text("继续闯关，看看它到底是什么", 28, Color.White).At(0, ButtonY - 100);

        completedHolder = Stage.Layer("Completed").SceneObject;
        Transform choices = completedHolder.Transform;
        // Shares its place with buttonCutNow; ShowChoices activates one of the two.
        buttonCut = choices.Pill("解锁开切", Theme.Orange, icon: "video").At(0, ButtonY);
        buttonCutNow = choices.Pill("马上开切", Theme.Green, icon: "knife").At(0, ButtonY);
        buttonLater = choices.Link("以后再说", Color.White).At(0, ButtonY - 104);
        RectTransform hand = choices.Box("Guide").At(150, ButtonY + 10);
        guideCut = hand.SceneObject.Add(new GuideHandPointer(hand));

        // Lies almost on top of the percentage, which fades out as the badge grows in.
        rewardHolder = Stage.Capsule(200, 72, Theme.Night.WithAlpha(0.6f)).At(0, -146).RectTransform;
        rewardHolder.Picture("coin", 84).At(30, 0, Anchor.Left);
        rewardText = rewardHolder.Text("", Theme.HeadingSize, Theme.Gold, 110).At(28, 0);
        confetti = Confetti.Burst(Stage.Box("Burst").At(0, PictureY));
    }

    public ButtonBase buttonNext { get; }
    public ButtonBase buttonLater { get; }
    public ButtonBase buttonCut { get; }
    public ButtonBase buttonCutNow { get; }
    public GuideHandPointer guideCut { get; }

    protected sealed override TextAnim Heading { get; }

    private void ResetView(Sprite? icon)
    {
        // The heading is written only in OnShowEnd, so an old title would show during the fade-in.
        Heading.Text.Text = "";
        mask.Trace(icon?.Texture);
        imageReveal.Sprite = icon;
        // A null or zero-height icon keeps the previous ratio and avoids a division by zero. A 200
        // by 100 icon gives 2.
        if (icon is { Rect.Height: > 0 }) aspectRatioFitter.AspectRatio = icon.Rect.Width / icon.Rect.Height;

        // Without a sprite the image would be a plain square.
        imageReveal.SceneObject.Active = icon is not null;
        mask.SceneObject.Active = true;
        (imageReveal.Enabled, progressText.Enabled) = (false, true);
        // The last reveal may have faded this text to 0.
        progressText.SetAlpha(1);
        rewardHolder.SceneObject.Active = completedHolder.Active = false;
        // Reads isCompleted, so Init must set that before it calls ResetView.
        discoverHolder.Active = !isCompleted;
    }
}
