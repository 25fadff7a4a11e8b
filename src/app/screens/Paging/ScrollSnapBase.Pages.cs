// The page objects, and the controls that follow the current page.
public abstract partial class ScrollSnapBase
{
    /// <summary>Its children carry one toggle for each page.</summary>
    public Transform? Pagination { get; init; }

    public Button? PrevButton { get; init; }
    public Button? NextButton { get; init; }

    /// <summary>When set, only the pages that can show in it stay active.</summary>
    public RectTransform? MaskArea { get; init; }

    /// <summary>
    /// Multiplies the pitch in UpdateVisible, so a larger value keeps fewer neighbours active.
    /// </summary>
    public float MaskBuffer { get; init; } = 1;

    /// <summary>Pages that the scroller makes itself, for content that has none.</summary>
    public Func<SceneObject>[] PageTemplates { get; init; } = [];

    /// <summary>The pages that it makes take the content's rotation, scale and position.</summary>
    public bool UseParentTransform { get; init; } = true;

    /// <summary>
    /// A snapshot of the content's children in page order, so that an index here is a page number.
    /// CollectPages must run again after children are added, removed or reordered.
    /// </summary>
    public List<SceneObject> ChildObjects { get; } = [];

    protected override void OnCreate()
    {
        if (ScrollView.Horizontal) ScrollView.HorizontalScrollbar?.SceneObject.Add(new ScrollSnapScrollbarHelper(this));
        if (ScrollView.Vertical) ScrollView.VerticalScrollbar?.SceneObject.Add(new ScrollSnapScrollbarHelper(this));
        PageSize = SceneObject.RectTransform.Size;
        MakePages();
        PrevButton?.Clicked.Add(PreviousScreen);
        NextButton?.Clicked.Add(NextScreen);
    }

    /// <summary>
    /// With a mask every page is switched off here, so an UpdateVisible has to follow to bring back
    /// those in view; HorizontalScrollSnap gets it through DistributePages.
    /// </summary>
    protected void CollectPages()
    {
        ChildObjects.Clear();
        foreach (Transform child in Content.Children) ChildObjects.Add(child.SceneObject);
        if (MaskArea is null) return;
        foreach (SceneObject page in ChildObjects) page.Active = false;
    }

    /// <summary>
    /// Without a Pagination the bound is null, the comparison is false and the loop never runs.
    /// Toggles match pages by index, and the buttons go dead at the first and last page.
    /// </summary>
    protected void UpdateControls()
    {
        for (int i = 0; i < Pagination?.ChildCount; i++) Pagination.Children[i].SceneObject.Get<Toggle>()?.IsOn = i == CurrentPage;
        PrevButton?.Interactable = CurrentPage > 0;
        NextButton?.Interactable = CurrentPage < Content.ChildCount - 1;
    }

    /// <summary>
    /// Switches on the pages around the current one and off the one just beyond on each side. Mask
    /// 600, pitch 200 and buffer 1 give 3 pages, so half is 1. On page 4 of 10, first is 2 and end
    /// is 6: pages 2 to 5 go on, then 2 and 6 go off, which leaves 3, 4 and 5. Pages further out
    /// keep the state they had.
    /// </summary>
    protected void UpdateVisible()
    {
        int count = Content.ChildCount;
        if (MaskArea is null || ChildObjects.Count == 0 || count == 0 || PagePitch <= 0) return;
        int half = (int)MathF.Round(MaskArea.Size.X / (PagePitch * MaskBuffer), MidpointRounding.AwayFromZero) / 2;
        int first = Math.Max(0, CurrentPage - half - 1), end = Math.Min(count, CurrentPage + half + 1);
        for (int i = first; i < end; i++) SetPageActive(i, true);
        if (CurrentPage > half) SetPageActive(first, false);
        if (end < count) SetPageActive(end, false);
    }

    /// <summary>
    /// The index is bounded by the content's child count, while the list is a snapshot that may be
    /// shorter, hence the log entry instead of an exception.
    /// </summary>
    private void SetPageActive(int index, bool active)
    {
        if (index < ChildObjects.Count) ChildObjects[index].Active = active;
        else Log.Info($"Failed to setactive child [{index}]");
    }

    /// <summary>
    /// Without templates this only collects the children that the content already has. With both it
    /// returns before collecting, and makes no page.
    /// </summary>
    private void MakePages()
    {
        if (PageTemplates.Length > 0 && Content.ChildCount > 0)
        {
            Log.Error("The scroller's content already has children, which page templates do not support. Remove one or the other.");
            return;
        }
        foreach (Func<SceneObject> template in PageTemplates)
        {
            Transform page = template().Transform;
            page.SetParent(Content);
            page.SceneObject.Active = true;
            if (!UseParentTransform) continue;
            (page.Rotation, page.LocalScale, page.Position) = (Content.Rotation, Content.LocalScale, Content.Position);
        }
        CollectPages();
    }
}
