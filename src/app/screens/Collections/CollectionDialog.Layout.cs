public abstract partial class CollectionDialog<TCell>
{
    /// <summary>
    /// DotsY places both the dots and the arrows, which keeps them in one row; ArrowX is negated
    /// for the left arrow.
    /// </summary>
    private const float PagesHeight = 880, PagesY = 34, DotsY = -428, ArrowX = 130, DimmedArrow = 0.3f;

    private readonly RectTransform scrollContent;
    private readonly ToggleGroup indicatorGroup;
    private readonly ButtonFace previousArrow, nextArrow;

    /// <summary>
    /// Builds only the empty frame. The pages, their dots and the listeners come later from Fill,
    /// which needs scrollContent, indicatorGroup and scroller to exist.
    /// </summary>
    protected CollectionDialog(RectTransform root, string title, Color ribbon, Color top, Color bottom) : base(root)
    {
        root.Ground(top, bottom);
        root.Rays(1500, Color.White.WithAlpha(0.12f)).At(0, 520);
        root.Box("Heading").At(0, 532).Ribbon(title, ribbon, 410);

        // As wide as the screen, so that pages come and go at its edges.
        RectTransform viewport = root.Box("Pages");
        (viewport.AnchorMin, viewport.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        (viewport.SizeDelta, viewport.AnchoredPosition) = (new Vector2(0, PagesHeight), new Vector2(0, PagesY));
        // Invisible, but it gives the pointer a surface to hit, so a swipe can also begin in the
        // gaps between cells.
        viewport.SceneObject.Add(new Image { Color = Color.Clear });
        scrollContent = viewport.Layer("Content");

        RectTransform dots = root.Row(spacing: 14).At(0, DotsY);
        indicatorGroup = dots.SceneObject.Add<ToggleGroup>();
        previousArrow = Arrow(root, "back", -ArrowX);
        nextArrow = Arrow(root, "next", ArrowX);

        ScrollView view = viewport.SceneObject.Add(new ScrollView(viewport, scrollContent) { DecelerationRate = 0.0001f });
        // Turns the free scrolling of the view into whole pages, by swipe or by the two arrows. It
        // reports the page it lands on to OnPageChange.
        scroller = viewport.SceneObject.Add(new HorizontalScrollSnap(view)
        {
            transitionSpeed = 11,
            UseFastSwipe = true,
            FastSwipeThreshold = 70,
            PrevButton = previousArrow.Plain(),
            NextButton = nextArrow.Plain(),
        });
        ButtonExit = root.Pill("返回", Theme.Green, 300, 96).At(0, -512);
    }

    public ButtonBase ButtonExit { get; }
    public HorizontalScrollSnap scroller { get; }

    private static ButtonFace Arrow(Transform parent, string icon, float x)
    {
        var face = ButtonFace.Blank(parent, icon, 110, 68);
        face.Root.At(x, DotsY);
        // The picture needs the finished body as its parent, so the icon is filled in afterwards
        // on a copy of the face. ShowArrows dims that icon.
        return face with { Icon = face.Body.Picture(icon, 40) };
    }

    private void ShowArrows(bool previous, bool next)
    {
        // Only the icon's opacity changes. On the first of three pages the left arrow gets 0.3 and
        // the right one 1.
        previousArrow.Icon?.Color = Color.White.WithAlpha(previous ? 1 : DimmedArrow);
        nextArrow.Icon?.Color = Color.White.WithAlpha(next ? 1 : DimmedArrow);
    }
}
