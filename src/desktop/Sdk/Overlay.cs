namespace Kerf.Desktop.Sdk;

/// <summary>The stand-in's layer over the game. Pages show one at a time, and while one does the game is in the background.</summary>
public sealed class Overlay
{
    public const string RootName = "SdkOverlay";

    private const int SortingOrder = 30000;

    private readonly List<Page> pages = [];

    // Made with the first card, since most runs never show one.
    private Transform Root => field ??= CreateRoot();

    internal bool Has(string name) => pages.Exists(page => page.Name == name);

    internal void Show(Page page)
    {
        if (Has(page.Name)) return;
        pages.Add(page);
        page.Closed = () =>
        {
            pages.Remove(page);
            ShowFirst();
        };
        SceneObject.CreateUi(page.Name, Root, active: false).Add(page);
        ShowFirst();
    }

    internal void Dismiss(string name) => pages.Find(page => page.Name == name)?.Close();

    /// <summary>A place for a card that lies over the running game, behind any page.</summary>
    internal RectTransform CreateInline(string name)
    {
        RectTransform rect = SceneObject.CreateUi(name, Root).RectTransform;
        rect.SiblingIndex = 0;
        return rect;
    }

    private static Transform CreateRoot()
    {
        var root = SceneObject.CreateUi(RootName);
        (root.IsOverlay, root.KeepAcrossScenes) = (true, true);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        return root.Transform;
    }

    private void ShowFirst()
    {
        App.Covered = pages.Count > 0;
        if (App.Covered) pages[0].SceneObject.Active = true;
    }
}
