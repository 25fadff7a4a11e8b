namespace Kerf.Host;

/// <summary>Gives its children one size and fills rows with them.</summary>
public sealed class GridGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>The grid is aligned as if it had at least so many rows, so that one that is not full keeps its cells in place.</summary>
    public int MinRows { get; set; }

    public override Vector2 PreferredSize => ContentSize(CollectChildren().Count) + Padding.Size;

    private Vector2 Pitch => CellSize + Spacing;
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize.X + Spacing.X + 0.001f) / Pitch.X));

    protected override void PlaceChildren(List<RectTransform> children)
    {
        int columns = ColumnCount;
        Vector2 start = StartOffset(ContentSize(children.Count));
        for (int i = 0; i < children.Count; i++) PlaceChild(children[i], start + new Vector2(i % columns, i / columns) * Pitch, CellSize);
    }

    private Vector2 ContentSize(int count)
    {
        int columns = Columns > 0 ? Columns : Math.Clamp(count, 1, ColumnCount);
        int rows = Math.Max(MinRows, (count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * Pitch - Spacing);
    }
}
