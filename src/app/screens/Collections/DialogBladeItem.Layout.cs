public sealed partial class DialogBladeItem
{
    /// <summary>
    /// The two buy badges are only pictures; the tap is caught by the button on the cell's root. At
    /// most one of them is shown at a time.
    /// </summary>
    private readonly SceneObject holderHidden, holderUnlocked, buttonBuy, buttonBuyDisabled;
    private readonly Label textPrice, textPriceDisabled;
    private readonly Image icon, iconBack;
    private readonly RectTransform selected;

    public DialogBladeItem(RectTransform root) : base(root)
    {
        holderHidden = ClosedSheet(Body, "lock");

        RectTransform sheet = Sheet(Body, "Knife");
        holderUnlocked = sheet.SceneObject;
        // Sits where the badges go and is added before them, so an active badge covers it. It
        // shows once both are off.
        sheet.Text("已拥有", 27, Theme.Muted, PictureSize).At(0, BadgeY, Anchor.Bottom);
        (buttonBuy, textPrice) = Badge(sheet, "", Theme.Orange, "coin");
        (buttonBuyDisabled, textPriceDisabled) = Badge(sheet, "", Theme.Grey, "coin");

        // The marker slides out from behind the picture until it covers the whole card.
        RectTransform window = Window(sheet);
        selected = window.Tile(0, 0, Theme.Green).Named("Selected").RectTransform;
        selected.Pivot = new Vector2(0.5f, 0);
        selected.Stretch();
        selected.Picture("tick", 30).At(-54, BadgeY, Anchor.Bottom);
        selected.Text("使用中", 29, Color.White, 110).At(18, BadgeY, Anchor.Bottom);

        window.Tile(0, 0, Theme.Paper).Stretched(3);
        iconBack = window.Tile(0, 0).Stretched(3);
        icon = window.Picture(null, PictureSize);
    }

    /// <summary>
    /// With the pivot at the bottom centre, these values undo the window's insets of 5, 5, 5 and
    /// 70: the foot drops by 70, the top ends at 75 - 70 = 5 above, and each side gains 10 / 2 = 5.
    /// </summary>
    private static Vector2 MarkerPosition => new(0, -70);
    private static Vector2 MarkerGrowth => new(10, 75);
}
