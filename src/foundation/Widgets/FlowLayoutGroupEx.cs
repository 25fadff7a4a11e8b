/// <summary>Fills rows or columns with children that keep their own sizes. The block is aligned as if they were nominal cells.</summary>
public sealed class FlowLayoutGroupEx : LayoutGroup
{
    public FlowLayoutGroupEx() => ChildAlignment = TextAlignment.TopLeft;

    public Vector2 cellSize { get; set; } = new(100);
    public Vector2 spacing { get; set; }

    /// <summary>Rows from left to right; otherwise columns from top to bottom.</summary>
    public bool horizontal { get; set; } = true;

    public override Vector2 MinSize => Padding.Size + cellSize;

    /// <summary>
    /// Asks for one row, its cell count the square root of the number of children, rounded up: five
    /// children ask for three cells.
    /// </summary>
    public override Vector2 PreferredSize => Padding.Size + BlockSize(MathF.Ceiling(MathF.Sqrt(CollectChildren().Count)), 1);

    protected override void PlaceChildren(List<RectTransform> children)
    {
        if (children.Count == 0) return;
        float perRow = CellsThatFit(0), rows = Math.Min(CellsThatFit(1), MathF.Ceiling(children.Count / perRow));
        // With cells of 100, spacing of 10 and an inner area of 320 by 320, five children make
        // three columns and two rows, a block of 320 by 210.
        Vector2 start = StartOffset(BlockSize(Math.Min(perRow, children.Count), rows));

        int along = horizontal ? 0 : 1, across = 1 - along;
        Vector2 pen = default;
        float thickest = 0;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            // The first child never breaks the line, so an oversized one leaves no empty line
            // before it.
            if (i > 0 && pen[along] + size[along] + spacing[along] > InnerSize[along])
            {
                // A finished line takes the room of its thickest child, not that of a cell.
                pen[across] += thickest + spacing[across];
                pen[along] = thickest = 0;
            }
            PlaceChild(children[i], start + pen, size);
            pen[along] += size[along] + spacing[along];
            thickest = Math.Max(thickest, size[across]);
        }
    }

    /// <summary>
    /// Spacing lies only between cells, so the last one is taken off again.
    /// </summary>
    private Vector2 BlockSize(float columns, float rows) => (cellSize + spacing) * new Vector2(columns, rows) - spacing;

    private float CellsThatFit(int axis)
    {
        float pitch = cellSize[axis] + spacing[axis];
        // The extra spacing makes up for the last cell having none after it, and the small surplus
        // keeps rounding from losing an exact fit. A pitch of zero or less cannot divide the room
        // and counts as unlimited.
        return pitch <= 0 ? int.MaxValue : Math.Max(1, MathF.Floor((InnerSize[axis] + spacing[axis] + 0.001f) / pitch));
    }
}
