/*
 * Checks the sideways page scroller and the grid that sizes its cells. Scroller builds four pages
 * 750 wide, lets them settle on page 1 and then records start and end events in heard, so a test
 * sees just what its own gesture caused. The tests drag, jump or resize the window, run time on
 * until the glide is over, and use AssertRestsOn to check where the pages stopped.
 */
namespace Kerf.Tests;

public sealed class PagingTests : IDisposable
{
    private const int Width = 750;

    private readonly TestRun run = new();
    private readonly SceneObject canvas = SceneObject.CreateUi("Canvas");
    private readonly List<string> heard = [];

    public PagingTests()
    {
        Screen.Resize(Width, 1334);
        canvas.Add<Canvas>();
    }

    public void Dispose() => run.Dispose();

    /// <summary>Four pages over the whole screen, on the second of them.</summary>
    private HorizontalScrollSnap Scroller(Slider? bar = null, bool masked = false)
    {
        // Built inactive, so that the scroller first wakes with its four pages in place. The
        // bottom 200 stay free for the bar, which is dragged at height 50.
        RectTransform viewport = SceneObject.CreateUi("Pages", canvas.Transform, active: false).RectTransform.Stretch(bottom: 200);
        RectTransform content = viewport.Layer("Content");
        viewport.SceneObject.Add<Image>();
        ScrollView view = viewport.SceneObject.Add(
            new ScrollView(viewport, content) { HorizontalScrollbar = bar, DecelerationRate = 0.0001f });
        var scroller = new HorizontalScrollSnap(view) { UseFastSwipe = true, StartingScreen = 1, MaskArea = masked ? viewport : null };
        for (int i = 0; i < 4; i++) scroller.PageChildren.Add(content.Box("Page"));
        viewport.SceneObject.Add(scroller).SceneObject.Active = true;
        run.Seconds(0.1f);
        // Listening starts after the first 0.1 s, which keeps the arrival on the starting page out
        // of heard.
        scroller.OnSelectionChangeStartEvent.Add(() => heard.Add("start"));
        scroller.OnSelectionChangeEndEvent.Add(page => heard.Add($"end {page}"));
        return scroller;
    }

    private static void AssertRestsOn(int page, HorizontalScrollSnap scroller)
    {
        // The page must lie at the left edge and be as wide as the screen is now, so this also
        // proves that pages were refitted after a resize.
        Assert.Equal(page, scroller.CurrentPage);
        Assert.Equal(0, scroller.PageChildren[page].WorldRect.X, 0.01f);
        Assert.Equal(Screen.Width, scroller.PageChildren[page].WorldRect.Width, 0.01f);
    }

    [Theory]
    [InlineData(-150, 0.2f, 2)]
    [InlineData(150, 0.2f, 0)]
    [InlineData(-80, 0.3f, 1)]
    [InlineData(-600, 0.3f, 2)] // Past halfway, and still one page.
    [InlineData(-800, 2, 2)]
    [InlineData(-1000, 0.25f, 3)] // The last page is reached by coasting.
    [InlineData(1200, 0.2f, 0)]
    public void ADragGlidesToAWholePageAndAnnouncesIt(float distance, float seconds, int page)
    {
        HorizontalScrollSnap scroller = Scroller();
        // Starts as the page shown, so the short drag of 80 that falls back to page 1 passes
        // whether or not a page change is announced.
        int announced = 1;
        scroller.OnSelectionPageChangedEvent.Add(now => announced = now);

        run.Drag(new Vector2(375, 600), new Vector2(375 + distance, 600), seconds);
        // The end may not be announced on release, while the page is still gliding.
        Assert.Equal(["start"], heard);
        run.Seconds(2);

        AssertRestsOn(page, scroller);
        Assert.Equal(page, announced);
        Assert.Equal(["start", $"end {page}"], heard);
    }

    [Fact]
    public void ItStaysOnItsPageWhenTheWindowChangesEvenWhilePutAway()
    {
        HorizontalScrollSnap scroller = Scroller();
        scroller.GoToScreen(2);
        // Pages run from 0 to 3, so 4 is refused and the glide to 2 goes on. No frame passes
        // before the resize, which therefore meets the scroller in mid-glide.
        scroller.GoToScreen(4);
        Screen.Resize(900, 1334);
        run.Seconds(1);
        AssertRestsOn(2, scroller);

        scroller.SceneObject.Active = false;
        Screen.Resize(800, 1334);
        run.Frames();
        scroller.SceneObject.Active = true;
        // No frame runs after waking, so activation itself must put the page in place.
        AssertRestsOn(2, scroller);
    }

    [Fact]
    public void AScrollBarSnapsWhenLetGoAndAMaskKeepsOnlyThatPageActive()
    {
        Slider bar = canvas.Transform.Box("Bar", Width, 100).At(0, 50, Anchor.Bottom).SceneObject.Add<Slider>();
        bar.SceneObject.Add<Image>();
        HorizontalScrollSnap scroller = Scroller(bar, masked: true);

        // Across 750, 250 is a third, where page 1 lies. Letting go at 560 gives about 0.75, or
        // 2.24 of the 3 steps, and the nearest page is 2.
        run.Drag(new Vector2(250, 50), new Vector2(560, 50), 0.5f);
        run.Seconds(2);

        AssertRestsOn(2, scroller);
        Assert.Equal(2 / 3f, bar.Value, 0.001f);
        Assert.Equal([false, false, true, false], scroller.ChildObjects.Select(page => page.Active));
    }

    /// <summary>
    /// The numbers fit three columns and three rows. Height binds in the first case: (700 - 2 * 10)
    /// / 3 = 226.7. Width binds in the second: (450 - 2 * 15) / 3 = 140. The third has room for
    /// more but stops at 200 by 270, the shape that the others keep.
    /// </summary>
    [Theory]
    [InlineData(660, 700, 10, 167.9f, 226.7f)]
    [InlineData(450, 900, 15, 140, 189)]
    [InlineData(900, 1200, 10, 200, 270)]
    public void CellsKeepTheirShapeWithinThePage(float width, float height, float spacing, float cellWidth, float cellHeight)
    {
        SceneObject page = canvas.Transform.Box("Room", width, height).Box("Page").SceneObject;
        GridGroup grid = page.Add(new GridGroup { Spacing = new Vector2(spacing) });
        page.Add(new DialogGroup(grid, null)).Init(null);
        Assert.Equal(0, Vector2.Distance(new Vector2(cellWidth, cellHeight), grid.CellSize), 0.1f);
    }
}
