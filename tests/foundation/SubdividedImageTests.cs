/*
 * Checks the quads that the two subdivided images generate, on a bar of 300 by 60 units.
 * SubdividedImage repeats a bordered sprite in a grid; SubdividedImage2 divides one direction into
 * tiles, segments or cells with spacing, padding and a fill share. The expected boxes are worked
 * out from the sprite's 40 units and its border.
 */
using Fennoway.Utils;
using static Fennoway.Utils.SubdividedImage2;

namespace Kerf.Tests;

public class SubdividedImageTests
{
    private static readonly Rect Bar = new(0, 0, 300, 60);

    /// <summary>A sprite of 40 units square.</summary>
    private static Sprite Square(float border, int detail = 1) =>
        new(new Texture(40 * detail, 40 * detail)) { Border = new Vector4(border * detail), PixelsPerUnit = 100 * detail };

    [Fact]
    public void AGridRepeatsTheSlicesColumnByColumn()
    {
        using var run = new UiRun();
        SubdividedImage grid = run.Add(new SubdividedImage { SubdivideX = 2, SubdivideY = 2 }, Bar);
        Assert.Equal([Bar], UiRun.Boxes(grid));

        grid.Sprite = Square(10);
        // Each cell of 150 by 30 has nine quads, and the fifth is its centre: 10 in from each side
        // leaves 130 by 10. The second box lies at y = 40, so cells run up a column before the
        // next column starts.
        Assert.Equal(
            [new(10, 10, 130, 10), new(10, 40, 130, 10), new(160, 10, 130, 10), new Rect(160, 40, 130, 10)],
            UiRun.Boxes(grid).Chunk(9).Select(cell => cell[4]));

        (grid.SubdivideX, grid.SubdivideY, grid.FillCenter) = (0, -3, false);
        grid.RectTransform.SizeDelta = new Vector2(10, 60);
        Assert.Equal((1, 8, new Rect(0, 0, 5, 10)), (grid.SubdivideX, grid.Mesh.QuadCount, UiRun.Boxes(grid)[0]));
    }

    [Theory]
    [InlineData(0.5f, 295, true)]
    [InlineData(0.5f, 285, false)]
    [InlineData(0, 285, true)]
    [InlineData(1.1f, 295, false)]
    public void TheHitTestFollowsTheSpritesAlpha(float threshold, float x, bool hit)
    {
        using var run = new UiRun();
        Sprite rightEdgeOnly = Square(10);
        // Paints the texture columns 30 to 39, which the right border shows at x = 290 to 300. So
        // 295 meets white and 285 meets the unpainted centre, unless the threshold is 0; no alpha
        // reaches 1.1.
        for (int i = 0; i < 400; i++) rightEdgeOnly.Texture.SetPixel(30 + i % 10, i / 10, Color.White);
        run.Add(new SubdividedImage { Sprite = rightEdgeOnly, alphaHitTestMinimumThreshold = threshold }, Bar);
        Assert.Equal(hit, Pointer.Raycast(new Vector2(x, 30)) is not null);
    }

    [Fact]
    public void TilesCollapseAtTheFillEdgeOfThePaddedArea()
    {
        using var run = new UiRun();
        var tiles = new SubdividedImage2 { Sprite = Square(5), Subdivide = 4, Fill = 0.5f, FillBorder = false };
        // Leaves 60 to 260 across and 20 to 60 up, so four tiles are 50 wide. Half a fill ends at
        // x = 160 and y = 40: the first two centres are cut to a height of 15, and the other two
        // stay in the mesh without width.
        tiles.Pad = new Insets(Left: 60, Top: 0, Right: 40, Bottom: 20);
        run.Add(tiles, Bar);
        Assert.Equal([new(65, 25, 40, 15), new(115, 25, 40, 15), new(160, 25, 0, 15), new Rect(160, 25, 0, 15)], UiRun.Boxes(tiles));

        (tiles.mode, tiles.Subdivide, tiles.Fill) = (Mode.TILE_VERTICAL, 2, 1);
        Assert.Equal([new(65, 25, 190, 10), new Rect(65, 45, 190, 10)], UiRun.Boxes(tiles));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void SegmentsSpanTheBarWhateverTheSpritesDetail(int detail)
    {
        // The doubled texture has doubled pixels per unit, so its size in units is the same. Each
        // third of 100 gives up half the spacing, 5, at every inner side: 95, 90 and 95.
        using var run = new UiRun();
        var bar = new SubdividedImage2 { Sprite = Square(0, detail), mode = Mode.FILL_HORIZONTAL, Subdivide = 3, spacing = 10 };
        Assert.Equal(
            [new(0, 0, 95, 60), new(105, 0, 90, 60), new Rect(205, 0, 95, 60)],
            UiRun.Boxes(run.Add(bar, Bar)).Where(box => box.Width * box.Height > 0));
    }

    /// <summary>
    /// Only the bar's two ends have caps, and each part is three quads high. An edge at 5 cuts the
    /// left cap at 5 of 40 units, so U is 0.125, where a squeezed cap would reach 0.25. At 295 the
    /// lengths 95, 90 and 90 make 275, and U is 35 of 40. An edge at 0 keeps three quads without
    /// area.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 0)]
    [InlineData(5, 3, 5 * 60, 0.125f)]
    [InlineData(150, 9, 140 * 60, 0.25f)]
    [InlineData(295, 15, 275 * 60, 0.875f)]
    public void TheFillEdgeCutsTheCapsInsteadOfSqueezingThem(float edge, int quads, float area, float lastU)
    {
        using var run = new UiRun();
        var bar = new SubdividedImage2 { Sprite = Square(10), mode = Mode.FILL_HORIZONTAL, Subdivide = 3, spacing = 10, Fill = edge / 300 };
        Rect[] boxes = UiRun.Boxes(run.Add(bar, Bar));
        Assert.Equal(quads, boxes.Length);
        Assert.Equal(area, boxes.Sum(box => box.Width * box.Height), 0.1f);
        Assert.Equal(lastU, bar.Mesh.Vertices[^1].Uv.X, 1e-4f);
    }

    [Fact]
    public void CellsTakeTheirColoursFromTheBottomUpAndTheLastGoesOn()
    {
        using var run = new UiRun();
        var stack = new SubdividedImage2 { Sprite = Square(10), mode = Mode.CELL_VERTICAL, Subdivide = 3, spacing = 10 };
        run.Add(stack, new Rect(0, 0, 60, 300)).Color = Color.Black;
        Assert.All(UiRun.Colors(stack), color => Assert.Equal<Color32>(Color.Black, color));
        // The middle cell has no caps, so its box runs over the full 90 units.
        Assert.Equal(new Rect(10, 105, 40, 90), UiRun.Boxes(stack)[5]);

        stack.Colors = [Color.Hex(0x01), Color.Hex(0x02)];
        // The blue values serve as digits. The first cell has six quads, its cap and its middle,
        // and the other nine take the second colour. The colours replace the black set before,
        // since a tint with black would give zeros.
        Assert.Equal("111122222221221", string.Concat(UiRun.Colors(stack).Select(color => color.B)));
    }
}
