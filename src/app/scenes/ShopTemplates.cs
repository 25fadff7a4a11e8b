/*
 * Defines the pools for the shop and gallery dialogs, their item cells, their pages and the page
 * dots. Two kinds of page are built as a DialogGroup: GridPage gives it a grid for cells, TextPage
 * a label instead. StartScene.Build adds the list to the run's PoolerPart.
 */
using Fennoway.Utils;

/// <summary>The pools of the knife shop and the mystery gallery.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// Pool names for the text page and the page dot; TextPage returns the same type as GridPage,
    /// so it needs a name of its own.
    /// </summary>
    public const string MorePage = "DialogGroupMore", Indicator = "DialogGroupIndicator";

    /// <summary>
    /// Two full pages of cells, applied to each of the two item pools separately.
    /// </summary>
    private const int CellsKept = 2 * DialogGroup.Capacity;

    public static IEnumerable<PoolDefinition> All() =>
    [
        PoolDefinition.Ui(root => new DialogBlade(root)),
        PoolDefinition.Ui(root => new DialogMystery(root)),
        PoolDefinition.Ui(root => new DialogMysteryUnlocked(root)),
        PoolDefinition.Ui(root => new DialogBladeItem(root)) with { MaxInstanceCount = CellsKept },
        PoolDefinition.Ui(root => new DialogMysteryItem(root)) with { MaxInstanceCount = CellsKept },
        PoolDefinition.Ui(GridPage),
        PoolDefinition.Ui(TextPage) with { Name = MorePage },
        PoolDefinition.Ui(Dot) with { Name = Indicator },
    ];

    private static DialogGroup GridPage(RectTransform root)
    {
        // Faint sockets, so that a page with few cells is still a page.
        RectTransform sockets = root.Layer("Sockets");
        // The root gets a grid of its own below; without this flag that grid would place the whole
        // socket layer as if it were a cell.
        sockets.SceneObject.Add(new LayoutElement { IgnoreLayout = true });
        sockets.SceneObject.Add(Grid());
        for (int i = 0; i < DialogGroup.Capacity; i++) sockets.Tile(0, 0, Theme.Night.WithAlpha(0.1f));
        return new DialogGroup(root.SceneObject.Add(Grid()), null);
    }

    /// <summary>
    /// Sockets and cells each get a new grid with the same settings, so that every cell lands on
    /// its socket.
    /// </summary>
    private static GridGroup Grid() =>
        new() { Columns = DialogGroup.Side, MinRows = DialogGroup.Side, CellSize = DialogGroup.LargestCell, Spacing = new Vector2(24, 22) };

    /// <summary>
    /// The text starts empty, and the label goes to the DialogGroup, which takes it in place of a
    /// grid.
    /// </summary>
    private static DialogGroup TextPage(RectTransform root)
    {
        Transform panel = root.Shape("card", 648, 854, Theme.Night.WithAlpha(0.22f)).Transform;
        panel.Picture("glow", 560, Color.White.WithAlpha(0.5f)).At(0, 120);
        panel.Picture("gift_box", 280).At(0, 120);
        return new DialogGroup(null, panel.Text("", 54, Color.White, height: 170).At(0, -170));
    }

    /// <summary>
    /// A faint dot of 18 lies under a solid one of 24, which is the toggle's mark and covers it
    /// when shown. The toggle does not respond to the player.
    /// </summary>
    private static PoolableUI Dot(RectTransform root)
    {
        root.Sized(20, 20).Picture("circle", 18, Color.White.WithAlpha(0.35f));
        root.SceneObject.Add(new Toggle { Mark = root.Picture("circle", 24), Interactable = false });
        return new PoolableUI();
    }
}
