using Fennoway.Utils;

/// <summary>The pools of the knife shop and the mystery gallery.</summary>
public static class ShopTemplates
{
    public const string MorePage = "DialogGroupMore", Indicator = "DialogGroupIndicator";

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

    private static DialogGroup GridPage(RectTransform root) =>
        new(root.SceneObject.Add(new GridGroup { Columns = DialogGroup.Side, MinRows = DialogGroup.Side, Spacing = new Vector2(24, 22) }), null);

    private static DialogGroup TextPage(RectTransform root)
    {
        Transform panel = root.Shape("card", 648, 854, Theme.Night.WithAlpha(0.22f)).Transform;
        panel.Picture("glow", 560, Color.White.WithAlpha(0.5f)).At(0, 120);
        panel.Picture("gift_box", 280).At(0, 120);
        return new DialogGroup(null, panel.Text("", 54, Color.White, height: 170).At(0, -170));
    }

    private static PoolableUI Dot(RectTransform root)
    {
        root.Sized(20, 20).Picture("circle", 18, Color.White.WithAlpha(0.35f));
        root.SceneObject.Add(new Toggle { Mark = root.Picture("circle", 24), Interactable = false });
        return new PoolableUI();
    }
}
