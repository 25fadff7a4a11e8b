/*
 * Builds a full-screen pager out of pooled parts. A subclass calls Fill from its Init; that spawns
 * the pages, their dots and the cells, and lets the subclass bind each cell to its entry. Page
 * turns come back through OnPageChange, and cell taps go to the subclass's OnItemClicked. The
 * lists of pages, dots and scroller children grow together in AddPage, so one index fits all
 * three, and Destroy gives everything back to the pools.
 */
using Fennoway;
using Fennoway.Utils;

/// <summary>What the knife shop and the mystery gallery share: a full screen of pages to swipe through, the last promising more.</summary>
public abstract partial class CollectionDialog<TCell> : FadingDialog where TCell : CollectionCell
{
    private readonly List<DialogGroup> pages = [];
    private readonly List<PoolableUI> indicators = [];
    private readonly List<TCell> items = [];

    public IReadOnlyList<TCell> Items => items;
    public int activePage { get; private set; }

    public abstract void OnItemClicked(TCell cell);

    public void OnPageChange(int page)
    {
        activePage = page;
        // A page without a dot still becomes the active one, but lights nothing.
        if (page < indicators.Count) indicators[page].SceneObject.Get<Toggle>()?.IsOn = true;
        ShowArrows(previous: page > 0, next: page < pages.Count - 1);
    }

    public void OnExitClick(ButtonBase button) => Leave(reloadLevel: true);

    public override void Destroy()
    {
        // The scroller lets go of the pages before they return to the pool, and the cells go back
        // before the pages that hold them.
        scroller.PageChildren.Clear();
        Pooler.DestroyPoolable(items);
        Pooler.DestroyPoolable(pages);
        Pooler.DestroyPoolable(indicators);
        base.Destroy();
    }

    /// <summary>Gets ready to open, with one cell for each entry.</summary>
    protected void Fill<TEntry>(IEnumerable<TEntry> entries, Action<TCell, TEntry> bind, string moreText)
    {
        Listen(ButtonExit.OnClicked, OnExitClick);
        Listen(scroller.OnSelectionPageChangedEvent, OnPageChange);
        // Were Capacity 6, 13 entries would fill pages of 6, 6 and 1, and the closing page would
        // make four. With no entries only the closing page is left.
        foreach (TEntry[] chunk in entries.Chunk(DialogGroup.Capacity))
        {
            DialogGroup page = AddPage(nameof(DialogGroup), null);
            foreach (TEntry entry in chunk)
            {
                TCell cell = Spawn<TCell>(typeof(TCell).Name, page.Transform);
                items.Add(cell);
                bind(cell, entry);
            }
        }
        AddPage(ShopTemplates.MorePage, moreText);
        // Called by hand so that the dot and the arrows are right from the start, before any page
        // has been turned.
        OnPageChange(scroller.CurrentPage);
    }

    /// <summary>Goes back to the play field, past whichever screen this one was opened from.</summary>
    protected void Leave(bool reloadLevel)
    {
        // Either screen may be absent, and is then skipped.
        DialogView.instance.GetDialog<DialogMenu>()?.Close();
        DialogView.instance.GetDialog<MysteryProgressScreen>()?.Close(reloadLevel);
        Hide();
    }

    private DialogGroup AddPage(string template, string? text)
    {
        DialogGroup page = Spawn<DialogGroup>(template, scrollContent).Init(text);
        pages.Add(page);
        scroller.PageChildren.Add(page.rectTransform);

        PoolableUI indicator = Spawn<PoolableUI>(ShopTemplates.Indicator, indicatorGroup.Transform);
        indicator.SceneObject.Get<Toggle>()?.Group = indicatorGroup;
        indicators.Add(indicator);
        return page;
    }

    /// <summary>
    /// A missing pool stops the dialog at once with the template's name, instead of failing later
    /// on a null.
    /// </summary>
    private static T Spawn<T>(string template, Transform parent) where T : PoolableUI =>
        Pooler.Spawn<T>(template, parent) ?? throw new InvalidOperationException($"The pools have no {template}.");
}
