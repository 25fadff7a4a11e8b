namespace Kerf.Desktop.Sdk;

/// <summary>The pieces of the stand-in's cards. None is animated: tweens stand still while the game is in the background.</summary>
internal static class Cards
{
    private const float Width = 630, TextWidth = 530, HeadRoom = 140, FootRoom = 200;

    // Below this, an inline card has no room for a close button beside its text.
    private const float NarrowWidth = 260, InlineInset = 14;

    /// <summary>A titled card on a ground that hides the game.</summary>
    public static RectTransform Sheet(RectTransform root, string title, float height)
    {
        root.Ground(Theme.Night);
        RectTransform card = root.Card(Width, height);
        card.Text(title, Theme.HeadingSize).At(0, -80, Anchor.Top);
        return card;
    }

    /// <summary>A sheet as tall as its text needs.</summary>
    public static RectTransform TextSheet(RectTransform root, string title, string text)
    {
        RectTransform card = Sheet(root, title, 0);
        Label body = card.Text(text, width: TextWidth).Aligned(TextAlignment.TopLeft);
        (body.Bold, body.ShrinkToFit) = (false, false);
        float height = body.PreferredSize.Y;
        body.Sized(TextWidth, height).At(0, -HeadRoom - height / 2, Anchor.Top);
        return card.Sized(Width, HeadRoom + height + FootRoom);
    }

    public static void Note(RectTransform card, string text, float y) => card.Text(text, 28, Theme.Muted).At(0, y);

    public static Label Counter(RectTransform card, float y) =>
        card.Picture("circle", 190, Theme.Orange).At(0, y).Transform.Text("", 110, Color.White, 190);

    /// <returns>The filled part, which reaches as far as its right anchor.</returns>
    public static RectTransform Bar(RectTransform card, float y) =>
        card.Capsule(440, 20, Theme.Well).At(0, y).Transform.Capsule(0, 0, Theme.Orange).Stretched().RectTransform;

    /// <param name="quiet">For a way out that costs something.</param>
    public static void CloseButton(RectTransform card, string text, Action close, bool quiet = false)
    {
        Color color = quiet ? Theme.Grey : Theme.Green;
        Image pill = card.Shape("pill", 340, Theme.ButtonSize, color).At(0, 100, Anchor.Bottom).Named(Page.CloseButtonName);
        pill.Transform.Title(text, 38, color.Deep(), 280).At(0, 5);
        OnClick(pill, close);
    }

    /// <summary>Fills a rectangle over the running game.</summary>
    public static void Inline(RectTransform rect, string title, Action click, Action close)
    {
        Image tile = rect.Tile(0, 0, Theme.Night.WithAlpha(0.92f)).Stretched();
        OnClick(tile, click);
        bool narrow = rect.Size.X < NarrowWidth;

        // The lines are given, so that no word is broken: they shrink into a small square, and leave one too small for them.
        Label words = rect.Text(narrow ? $"{title}\n占位" : $"{title} · 占位", 28, Color.White).Stretched(InlineInset);
        words.Wrap = false;
        Vector2 least = words.PreferredSize * Label.SmallestShrink, room = rect.Size - new Vector2(2 * InlineInset);
        words.SceneObject.Active = least.X <= room.X && least.Y <= room.Y;
        if (narrow) return;

        Image cross = rect.Picture("circle", 44, Theme.Muted).At(-32, -32, Anchor.TopRight).Named(Page.CloseButtonName);
        cross.Transform.Text("×", 30, Color.White, 44);
        OnClick(cross, close);
    }

    private static void OnClick(Image image, Action action)
    {
        image.RaycastTarget = true;
        image.SceneObject.Add<Button>().Clicked.Add(action);
    }
}
