/// <summary>Lays pages out side by side, each as large as the viewport, and snaps to them.</summary>
public sealed class HorizontalScrollSnap(ScrollView scrollView) : ScrollSnapBase(scrollView)
{
    private const float StepWhenUnset = 3;

    private bool launched;

    /// <summary>The pages in order. Fill it before the scroller is enabled.</summary>
    public List<RectTransform> PageChildren { get; } = [];

    /// <summary>From one page to the next, in viewport widths.</summary>
    public float PageStep { get; init; } = 1;

    /// <summary>When enabled it glides to <see cref="ScrollSnapBase.StartingScreen"/> instead of staying on its page.</summary>
    public bool RestartWhenEnabled { get; init; }

    /// <summary>Such a restart sets out from the page that it was on.</summary>
    public bool JumpWhenEnabled { get; init; }

    public void UpdateLayout()
    {
        SetLerp(false);
        DistributePages();
        JumpToCurrentPage();
        GoToScreen(CurrentPage);
    }

    protected override void OnEnable()
    {
        CollectPages();
        DistributePages();
        if (JumpWhenEnabled || !RestartWhenEnabled) JumpToCurrentPage();
        if (RestartWhenEnabled) GoToScreen(StartingScreen);
    }

    protected override void Launch()
    {
        launched = true;
        SetCurrentPage(StartingScreen);
        UpdateLayout();
    }

    protected override void OnRectChanged()
    {
        if (launched) UpdateLayout();
    }

    private void DistributePages()
    {
        // Measured every time, since the window may have changed while the scroller was put away.
        (PageCount, PageSize) = (PageChildren.Count, ScrollView.Viewport.Size);
        PagePitch = (PageStep == 0 ? StepWhenUnset : PageStep) * (int)PageSize.X;
        ScrollView.HorizontalNormalizedPosition = 0;

        var leftEdge = new Vector2(0, 0.5f);
        int x = 0;
        for (int i = 0; i < PageCount; i++)
        {
            x = (int)(PagePitch * i);
            PageChildren[i].Pivot = leftEdge;
            PageChildren[i].Place(leftEdge, new Vector2(x, 0), PageSize);
        }
        Content.OffsetMax = new Vector2(x, 0);
        ScrollStart = Content.LocalPosition.X;
        UpdateVisible();
    }

    private void JumpToCurrentPage()
    {
        if (PageCount > 0 && CurrentPage >= PageCount) SetCurrentPage(PageCount - 1);
        if (PageCount > 1) ScrollView.HorizontalNormalizedPosition = (float)CurrentPage / (PageCount - 1);
        UpdateControls();
    }
}
