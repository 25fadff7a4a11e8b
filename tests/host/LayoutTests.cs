/*
 * Checks how row, column and grid groups and the aspect fitter place their children. Box makes
 * plain rectangles, the tests add groups and layout elements, and a frame or a direct
 * Layout.Rebuild does the arranging. Within then states each child from the group's upper-left
 * corner, so expected values read like a drawing.
 */
namespace Kerf.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    private static RectTransform Box(Transform? parent, float width, float height) =>
        SceneObject.CreateUi("Box", parent).RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height));

    /// <summary>From the group's upper-left corner, y downwards.</summary>
    private static Rect Within(RectTransform group, RectTransform child) =>
        new(new Vector2(child.WorldRect.X - group.WorldRect.X, group.WorldRect.Max.Y - child.WorldRect.Max.Y), child.Size);

    /// <summary>
    /// The padding leaves 380 of 400. Taking off 50, 100 and two gaps of 10 leaves 210 for the
    /// flexible child. Of 150 only 130 are left; the plain child keeps its 50, so the sized one
    /// shrinks to 60, above its minimum of 20, and the flexible one gets nothing.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 210)]
    [InlineData(150, 60, 0)]
    public void ARowSharesOutSpareRoomAndShrinksWhenShort(float width, float sizedWidth, float flexibleWidth)
    {
        RectTransform row = Box(null, width, 100), plain = Box(row, 50, 40), hidden = Box(row, 500, 40);
        RectTransform sized = Box(row, 1, 40), flexible = Box(row, 1, 40);
        row.SceneObject.Add(new RowGroup { Spacing = 10, Padding = new Insets(10, 0) });
        // At 500 wide it would upset every number below if inactive children were counted.
        hidden.SceneObject.Active = false;
        sized.SceneObject.Add(new LayoutElement { MinWidth = 20, PreferredWidth = 100 });
        // A pivot in the corner must not shift where the row puts the child.
        sized.Pivot = Vector2.One;
        flexible.SceneObject.Add(new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 });
        run.Frames();

        // Children of height 40 are centred in 100, hence y = 30; the one with flexible height
        // fills the row.
        Assert.Equal(new Rect(10, 30, 50, 40), Within(row, plain));
        Assert.Equal(new Rect(70, 30, sizedWidth, 40), Within(row, sized));
        Assert.Equal(new Rect(80 + sizedWidth, 0, flexibleWidth, 100), Within(row, flexible));
    }

    [Fact]
    public void NestedGroupsSettleInOneRebuildAndAllocateNothingAfterwards()
    {
        RectTransform column = Box(null, 300, 1), title = Box(column, 100, 30), grid = Box(column, 230, 1);
        column.SceneObject.Add(new ColumnGroup { Spacing = 5, ControlHeight = true, FitHeight = true });
        // Two cells and a gap take 210 of 230, so the third cell starts a second row and the grid
        // asks for 50 + 10 + 50 = 110.
        grid.SceneObject.Add(new GridGroup { CellSize = new Vector2(100, 50), Spacing = new Vector2(10) });
        RectTransform[] cells = [Box(grid, 1, 1), Box(grid, 1, 1), Box(grid, 1, 1)];

        // No frame has run: one call must find the grid's height before the column can use it.
        Layout.Rebuild(column);

        // 30 + 5 + 110. The grid starts at (300 - 230) / 2 = 35 and its columns 10 further in, so
        // the cells begin at x = 45 and 155. The last row starts at the left column and is not
        // centred.
        Assert.Equal(145, column.Size.Y);
        Assert.Equal(new Rect(100, 0, 100, 30), Within(column, title));
        Assert.Equal(new Rect(155, 35, 100, 50), Within(column, cells[1]));
        Assert.Equal(new Rect(45, 95, 100, 50), Within(column, cells[2]));

        // A few frames let the layout settle before allocations are counted.
        run.Frames(3);
        Assert.Equal(0, run.AllocatedBy(frames: 120));
    }

    /// <summary>
    /// The parent is 200 by 100. Ratio 4 is limited by the width, 200 / 4 = 50; ratio 0.5 by the
    /// height, 100 × 0.5 = 50.
    /// </summary>
    [Theory]
    [InlineData(4, 200, 50)]
    [InlineData(0.5f, 50, 100)]
    public void AnAspectFitterFitsItsParent(float ratio, float width, float height)
    {
        RectTransform picture = Box(Box(null, 200, 100), 1, 1);
        picture.SceneObject.Add(new AspectFitter { AspectRatio = ratio });
        run.Frames();
        Assert.Equal(new Vector2(width, height), picture.Size);
    }
}
