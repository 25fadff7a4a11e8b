/// <summary>Makes a scroll view come to rest on whole pages. It sits on the scroll view's object, to hear the same drags.</summary>
public abstract partial class ScrollSnapBase(ScrollView scrollView) : Component, IScrollSnap, IDraggable
{
    // Coasting slower than this, in units a second, counts as having stopped.
    private const float RestSpeed = 120;

    private Vector2 target, dragStart;
    private int dragStartPage;
    private bool gliding, dragging, moveStarted, settled = true;

    public int StartingScreen { get; init => field = Math.Max(0, value); }

    /// <summary>How quickly a glide closes in on its page.</summary>
    public float transitionSpeed { get; init; } = 7.5f;

    /// <summary>A drag of at least <see cref="FastSwipeThreshold"/> and less than a page turns one page.</summary>
    public bool UseFastSwipe { get; init; }

    public int FastSwipeThreshold { get; init; } = 100;

    /// <summary>Has no effect: a swipe is judged by its length alone.</summary>
    public int SwipeVelocityThreshold { get; init; } = 100;

    public Signal OnSelectionChangeStartEvent { get; } = new();
    public Signal<int> OnSelectionPageChangedEvent { get; } = new();
    public Signal<int> OnSelectionChangeEndEvent { get; } = new();

    public int CurrentPage { get; private set; }

    protected ScrollView ScrollView => scrollView;
    protected RectTransform Content => scrollView.Content;
    protected int PageCount { get; set; } = 1;
    protected Vector2 PageSize { get; set; }

    /// <summary>The distance from one page to the next.</summary>
    protected float PagePitch { get; set; }

    /// <summary>The content's x on the first page.</summary>
    protected float ScrollStart { get; set; }

    private Vector2 Position { get => Content.LocalPosition.XY(); set => Content.LocalPosition = new Vector3(value, 0); }

    private int NearestPage =>
        PagePitch > 0 ? Math.Clamp(Maths.Round((ScrollStart - Position.X) / PagePitch), 0, Math.Max(0, PageCount - 1)) : 0;

    public Transform CurrentPageObject() => Content.Children[CurrentPage];

    public void CurrentPageObject(out Transform page) => page = CurrentPageObject();

    public void GoToScreen(int page)
    {
        if (page < 0 || page >= PageCount) return;
        if (!gliding) StartScreenChange();
        GlideTo(page);
        OnSelectionPageChangedEvent.Raise(CurrentPage);
    }

    public void NextScreen() => GoToScreen(CurrentPage + 1);

    public void PreviousScreen() => GoToScreen(CurrentPage - 1);

    public void ChangePage(int page) => GoToScreen(page);

    public void SetLerp(bool gliding) => this.gliding = gliding;

    int IScrollSnap.CurrentPage()
    {
        SetCurrentPage(NearestPage);
        return CurrentPage;
    }

    public void StartScreenChange()
    {
        if (moveStarted) return;
        moveStarted = true;
        OnSelectionChangeStartEvent.Raise();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (dragging, settled, dragStart, dragStartPage) = (true, false, Position, CurrentPage);
        StartScreenChange();
    }

    public void OnDrag(PointerEvent pointer) => gliding = false;

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        float distance = Vector2.Distance(dragStart, Position);
        if (!scrollView.Horizontal || !UseFastSwipe || distance < FastSwipeThreshold || distance >= PageSize.X) return;
        scrollView.Velocity = Vector2.Zero;

        // From the page that the drag began on: past halfway the current page has turned already.
        GoToScreen(dragStartPage + (dragStart.X > Position.X ? 1 : -1));
    }

    protected override void Tick()
    {
        if (gliding) Glide();
        else if (dragging) SetCurrentPage(NearestPage);
        else if (!settled && Math.Abs(scrollView.Velocity.X) < RestSpeed) Settle();
    }

    protected override void OnDisable() => (gliding, dragging, moveStarted, settled) = (false, false, false, true);

    protected void SetCurrentPage(int page)
    {
        if (page < 0 || page == CurrentPage || page >= Math.Max(1, Content.ChildCount)) return;
        CurrentPage = page;
        UpdateVisible();
        if (!gliding) OnSelectionPageChangedEvent.Raise(page);
        UpdateControls();
    }

    private void Settle()
    {
        // Before the glide, so that a page which was reached by coasting is announced.
        SetCurrentPage(NearestPage);
        GlideTo(CurrentPage);
    }

    private void GlideTo(int page)
    {
        gliding = true;
        SetCurrentPage(page);
        target = new Vector2(ScrollStart - PagePitch * CurrentPage, 0);
    }

    private void Glide()
    {
        scrollView.Velocity = Vector2.Zero;
        Position = Vector2.Lerp(Position, target, Maths.Clamp01(transitionSpeed * Clock.UnscaledDelta));
        if (Vector2.DistanceSquared(Position, target) >= 1) return;
        (Position, gliding, moveStarted, settled) = (target, false, false, true);
        OnSelectionChangeEndEvent.Raise(CurrentPage);
    }
}
