public sealed partial class DialogMysteryItem
{
    private readonly SceneObject holderLocked, holderProgress, holderUnlocked, buttonUnlock, buttonCut;
    private readonly Image mask, cover, icon, iconBack;
    private readonly RectTransform progressBar;
    private readonly AspectFitter aspectFitter;
    private readonly Label textProgress;

    public DialogMysteryItem(RectTransform root) : base(root)
    {
        // The cell has three faces on top of each other: this one, the filling one and the
        // revealed one. UpdateLook shows exactly one of them.
        holderLocked = ClosedSheet(Body, "mystery");

        // The picture shows from the bottom up; a dark copy, clipped to the bar, hides the rest.
        RectTransform filling = Sheet(Body, "Progress"), window = Window(filling);
        holderProgress = filling.SceneObject;
        window.Tile(0, 0).Stretched(3);
        // Carries the bright picture, while the cover below gets the same sprite in a dark tint,
        // so their outlines match.
        mask = window.Box("Room", PictureSize, PictureSize).Picture(null, PictureSize);
        aspectFitter = mask.SceneObject.Add<AspectFitter>();
        // Being a child of the picture, the bar measures its anchors in fractions of it.
        // ShowProgress raises its lower edge, and the mask cuts off the part of the cover beneath.
        progressBar = mask.Transform.Layer("Cover");
        progressBar.SceneObject.Add<RectMask>();
        cover = progressBar.Layer("Shape").SceneObject.Add(new Image { Color = Theme.Night, RaycastTarget = false });
        textProgress = filling.Text("", 36, Theme.Purple, PictureSize).At(0, BadgeY, Anchor.Bottom);

        RectTransform revealed = Sheet(Body, "Object");
        holderUnlocked = revealed.SceneObject;
        iconBack = Window(revealed).Tile(0, 0).Stretched(3);
        iconBack.Transform.Picture("glow", 180, Color.White.WithAlpha(0.9f));
        icon = iconBack.Transform.Picture(null, PictureSize);
        // Only the pill is kept, because these captions do not change, unlike the prices in the
        // knife shop.
        buttonUnlock = Badge(revealed, "解锁", Theme.Orange, "video").Pill;
        buttonCut = Badge(revealed, "开切", Theme.Green, "play").Pill;
    }
}
