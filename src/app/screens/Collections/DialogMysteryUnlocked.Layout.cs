public sealed partial class DialogMysteryUnlocked
{
    private const float BannerY = -320;

    private readonly CanvasGroup fader;
    private readonly Image background;
    private readonly RectTransform content;
    private readonly GradientEffect textGradient;

    // Nothing here catches the pointer, so that a tap anywhere reaches the shade.
    public DialogMysteryUnlocked(RectTransform root)
    {
        canvasGroup = fader = root.Stretch().SceneObject.Add<CanvasGroup>();
        background = root.Layer("Background").SceneObject.Add(new Image { RaycastTarget = false });

        // Below the object, which is the thing to look at.
        RectTransform banner = root.Box("Banner", 620, 130).At(0, BannerY);
        banner.Rays(540, Theme.Gold.WithAlpha(0.75f));
        banner.Picture("ribbon", 680, Theme.Purple).Sized(680, 143);
        content = banner.Layer("Content");
        Label title = content.Title("神秘物体已解锁", 56, Theme.Purple.Deep(), 420).At(0, 14);
        textGradient = title.SceneObject.Add(new GradientEffect { StartColor = Color.Hex(0xFFFBD6), EndColor = Theme.Gold });
        content.Picture("find_star", 62).At(-244, 16);
        content.Picture("find_star", 62).At(244, 16);
    }
}
