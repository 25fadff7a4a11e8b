/*
 * Checks what the canvas hands to the renderer: the size of the root, the order and merging of
 * quads, clipping, masks and the mesh of an image. Each test builds a small tree through UiRun,
 * draws it and inspects the resulting list or boxes. Images are told apart by their red byte,
 * which Marked writes and Marks reads back from the vertices.
 */
namespace Kerf.Tests;

public class CanvasTests
{
    private static readonly Rect Area = new(0, 0, 100, 100);

    private static Image Marked(byte mark) => new() { Color = new Color32(mark, 0, 0, 255) };

    /// <summary>
    /// Four vertices make a quad, and the first one's colour is enough to identify it.
    /// </summary>
    private static int[] Marks(UiDrawList list) => [.. list.Vertices.Chunk(4).Select(quad => (int)quad[0].Color.R)];

    /// <summary>
    /// The scale is the smaller of width / 750 and height / 1334. For 2000 by 2668 these are 2.67
    /// and 2, so the root is 1000 by 1334 units: the reference height fits exactly and the spare
    /// width is shown.
    /// </summary>
    [Theory]
    [InlineData(375, 667, 750, 1334)]
    [InlineData(750, 1600, 750, 1600)]
    [InlineData(2000, 2668, 1000, 1334)]
    public void TheRootCoversTheScreenAndAlwaysShowsTheReferenceArea(int width, int height, float unitsWide, float unitsHigh)
    {
        using var run = new UiRun();
        Screen.Resize(width, height);
        run.Frames();
        Assert.Equal(new Vector2(unitsWide, unitsHigh), run.Root.RectTransform.Size);
        Assert.Equal(new Rect(0, 0, width, height), run.Root.RectTransform.WorldRect);
    }

    [Fact]
    public void BranchesAreDrawnBySortingOrderThenTreeOrderInOneBatch()
    {
        using var run = new UiRun();
        Canvas Layer(int order, byte mark) =>
            run.Add(Marked(mark), Area).SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = order });
        // Created before its equal in order 5, then moved to the front, so it must be drawn after
        // it: with equal sorting orders the place in the tree decides.
        Canvas last = Layer(5, 5);
        Layer(5, 4);
        run.Add(Marked(3), Area, run.Add(Marked(2), Area));
        Layer(-1, 1);
        last.Transform.MoveToFront();
        UiDrawList list = run.Draw();
        Assert.Equal([1, 2, 3, 4, 5], Marks(list));
        // Five quads of six indices each; sorting must not split the batch.
        Assert.Equal(30, Assert.Single(list.Batches).IndexCount);
    }

    [Fact]
    public void GroupsMultiplyAndWhatCannotBeSeenIsLeftOut()
    {
        using var run = new UiRun();
        Canvas Lifted(Component parent) => run.Add(new Canvas { OverrideSorting = true }, Area, parent);
        // The inner call runs first and makes the parent. The lifted canvas between the two groups
        // must not cut off the outer alpha: 255 × 0.5 × 0.5 = 63.75, which rounds to 64.
        run.Add(Marked(1), Area, run.Add(new CanvasGroup { Alpha = 0.5f }, Area, Lifted(run.Add(new CanvasGroup { Alpha = 0.5f }, Area))));
        run.Add(Marked(2), Area, run.Add(new CanvasGroup { Alpha = 0 }, Area));
        // A canvas with its own sorting still vanishes with the disabled canvas above it.
        run.Add(Marked(3), Area, Lifted(run.Add(new Canvas { Enabled = false }, Area)));
        // The image starts at x = 100, exactly where the mask ends, so it touches the mask but
        // shares no area with it.
        run.Add(Marked(4), Area with { X = 100 }, run.Add(new RectMask(), Area));
        run.Add(Marked(5), Area).SceneObject.Active = false;
        UiDrawList list = run.Draw();
        Assert.Equal([1], Marks(list));
        Assert.Equal(64, list.Vertices[0].Color.A);
    }

    [Fact]
    public void MasksNestAndEndWithTheirBranch()
    {
        using var run = new UiRun();
        SpriteMask mask = run.Add(new Image { Color = Color.Clear }, Area).SceneObject.Add<SpriteMask>();
        // The two rectangles overlap from x = 20 to 100, which leaves a clip 80 wide and 30 high.
        run.Add(new Image(), Area, run.Add(new RectMask(), new Rect(20, 0, 100, 30), run.Add(new RectMask(), Area, mask)));
        run.Add(new Image(), Area);
        var screen = new Rect(default, Screen.Size);
        // The mask's image is clear, yet it still pushes and pops the mask. Both passes use the
        // full screen as clip, and the later image is back at depth 0.
        Assert.Equal(
            [(UiPass.PushMask, 0, screen), (UiPass.Draw, 1, new Rect(20, 0, 80, 30)), (UiPass.PopMask, 1, screen), (UiPass.Draw, 0, screen)],
            run.Draw().Batches.Select(batch => (batch.Pass, batch.MaskDepth, batch.Clip)));
    }

    [Fact]
    public void AnImageKeepsItsCornersOrItsShapeAsItsRectangleChanges()
    {
        using var run = new UiRun();
        var sprite = new Sprite(new Texture(128, 64)) { Border = new Vector4(20), PixelsPerUnit = 200 };
        Image image = run.Add(new Image { Sprite = sprite, Sliced = true }, Area);
        // At 200 pixels per unit the border of 20 texels becomes 10 units, so box 4, the centre,
        // is 80 by 80. The texture coordinates still use the full 20 texels.
        Assert.Equal(new Rect(10, 10, 80, 80), UiRun.Boxes(image)[4]);
        Assert.Equal(new Vector2(20f / 128, 20f / 64), image.Mesh.Vertices[2].Uv);

        image.RectTransform.SizeDelta = new Vector2(100, 10);
        // A height of 10 cannot hold two corners of 10, so the corners are halved in both
        // directions and stay square.
        Assert.Equal(new Rect(0, 0, 5, 5), UiRun.Boxes(image)[0]);

        (image.Sliced, image.PreserveAspect) = (false, true);
        // The 2 : 1 texture fits a height of 10 at a width of 20; the override is square, and its
        // own shape counts instead.
        Assert.Equal([new Rect(0, 0, 20, 10)], UiRun.Boxes(image));
        image.OverrideSprite = new Sprite(new Texture(8, 8));
        Assert.Equal([new Rect(0, 0, 10, 10)], UiRun.Boxes(image));
    }
}
