/*
 * Checks which component a finger reaches and which events it gets. UiRun places graphics on a
 * canvas, the tests queue presses, moves and releases in Input, and frames then deliver them. The
 * small components below write what they receive to one shared list, which the tests compare in
 * order. Several tests change the scene between press and release, or between two presses, as that
 * is where a click can go to the wrong target.
 */
namespace Kerf.Tests;

public class PointerTests
{
    /// <summary>
    /// Inside is the centre of Area and Outside lies 300 to the right of its edge, at the same
    /// height.
    /// </summary>
    private static readonly Rect Area = new(0, 0, 200, 200);
    private static readonly Vector2 Inside = new(100, 100), Outside = new(500, 100);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> events = [];

    private sealed class Presses(List<string> events) : Component, IPointerDown, IPointerUp, IPointerClick
    {
        public void OnPointerDown(PointerEvent pointer) => events.Add("down");
        public void OnPointerUp(PointerEvent pointer) => events.Add("up");
        public void OnPointerClick(PointerEvent pointer) => events.Add("click");
    }

    private sealed class Drags(List<string> events) : Component, IDraggable
    {
        public void OnBeginDrag(PointerEvent pointer) => events.Add("begin");
        public void OnDrag(PointerEvent pointer) => events.Add("drag");
        public void OnEndDrag(PointerEvent pointer) => events.Add("end");
    }

    /// <summary>
    /// Accepts only points left of x = 50, so it refuses Inside at x = 100.
    /// </summary>
    private sealed class LeftHalfOnly : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint) => screenPoint.X < 50;
    }

    /// <summary>
    /// The image handles nothing itself, so events climb to Presses and, for a drag, on to Drags.
    /// Without a scroller, a slide of 40 ends at x = 140, still on the target, and clicks; one of
    /// 400 ends at x = 500, off it. In a scroller a slide of 5 is too short to be a drag, while one
    /// of 40 takes the press away: "up" comes before "begin", and no click follows.
    /// </summary>
    [Theory]
    [InlineData(false, 40, "down up click")]
    [InlineData(false, 400, "down up")]
    [InlineData(true, 5, "down up click")]
    [InlineData(true, 40, "down up begin drag end")]
    public void APressBubblesUpAndClicksUnlessItLeavesOrDrags(bool inScroller, float slide, string expected)
    {
        using var run = new UiRun();
        run.Add(new Image(), Area, run.Add(new Presses(events), Area, inScroller ? run.Add(new Drags(events), Area) : null));
        run.Drag(Inside, Inside + new Vector2(slide, 0), TestRun.FrameTime);
        Assert.Equal(expected, string.Join(' ', events));
    }

    /// <summary>
    /// A target that was pooled or destroyed hears nothing more. One that was covered or sent to
    /// the background still gets its "up", so that it does not stay pressed, but no click.
    /// </summary>
    [Theory]
    [InlineData("pooled", "down")]
    [InlineData("destroyed", "down")]
    [InlineData("covered", "down up")]
    [InlineData("background", "down up")]
    public void APressThatLosesItsTargetClicksNothing(string how, string expected)
    {
        using var run = new UiRun();
        SceneObject target = run.Add(new Image(), Area).SceneObject.Add(new Presses(events)).SceneObject;
        Input.QueuePress(Inside);
        run.Frames();
        // The tuple assigns from left to right, so the target goes off and on again with no frame
        // in between.
        if (how == "pooled") (target.Active, target.Active) = (false, true);
        if (how == "destroyed") target.DestroyNow();
        if (how == "covered") run.Add(new Image(), Area);
        // Focus is lost for one batch of frames only and is back before the release, which must
        // not revive the press.
        App.Focused = how != "background";
        run.Frames();
        App.Focused = true;
        Input.QueueRelease(Inside);
        run.Frames(3);
        Assert.Equal(expected, string.Join(' ', events));
    }

    /// <param name="close">What the card over the button does when its close button is clicked; "none" has no card.</param>
    /// <param name="clicks">The count that the system gives each press: a run of 1, 2 and 3 is a triple click.</param>
    /// <param name="seen">What of the finger anything in the game saw, the play field included.</param>
    [Theory]
    [InlineData("destroyed", "1 2", "card", "Began Moved Ended")]
    [InlineData("hidden", "1 2 3", "card", "Began Moved Ended")]
    [InlineData("lets the pointer through", "1 2", "card", "Began Moved Ended")]
    [InlineData("switched off", "1 2", "card", "Began Moved Ended")]
    [InlineData("destroyed", "1 1", "card down up click", "Began Moved Ended Began Moved Ended")]
    [InlineData("stays", "1 2", "card card", "Began Moved Ended Began Moved Ended")]
    [InlineData("none", "1 2", "down up click down up click", "Began Moved Ended Began Moved Ended")]
    [InlineData("field", "1 2", "", "Began Moved Ended Began Moved Ended")]
    [InlineData("field, which opens a card", "1 2 3", "", "Began Moved Ended")]
    [InlineData("field, which opens a card", "1 1", "card", "Began Moved Ended Began Moved Ended")]
    public void TheSecondPressOfADoubleClickDoesNotReachWhatTheFirstUncovered(string close, string clicks, string acted, string seen)
    {
        using var run = new UiRun();
        // This button lies beneath the card. It may be pressed through a closed card only by a
        // press that counts 1 again; those that count 2 or 3 still belong to the click that closed
        // the card.
        run.Add(new Image(), Area).SceneObject.Add(new Presses(events));
        if (close is not ("none" or "field" or "field, which opens a card")) AddCard(run, Area, close);

        // Each press wobbles a little, less than a drag, before it lets go.
        Vector2 at = close.StartsWith("field") ? Outside : Inside;
        // All presses are queued before any frame runs. Three presses of three phases need nine
        // frames, and the loop below gives twelve.
        foreach (int count in clicks.Split(' ').Select(int.Parse))
        {
            Input.QueuePress(at, count);
            Input.QueueMove(at + new Vector2(0, 5));
            Input.QueueRelease(at + new Vector2(0, 5));
        }
        var phases = new List<TouchPhase>();
        for (int frame = 0; frame < 12; frame++)
        {
            run.Frames();
            // A press that is held back shows no touch at all, so it adds no phase and the play
            // field cannot act on it either.
            if (Input.Touch is { } touch) phases.Add(touch.Phase);

            // As the play field opens an offer when a cut begins, under the finger.
            if (close == "field, which opens a card" && phases.Count == 1) AddCard(run, new Rect(Outside - Area.Size / 2, Area.Size), close);
        }
        Assert.Equal((acted, seen), (string.Join(' ', events), string.Join(' ', phases)));
    }

    /// <summary>A card with a button that fills it and does to the card what it is told.</summary>
    private void AddCard(UiRun run, Rect area, string close)
    {
        // The group sits on the card, and the button's rectangle is relative to it, so it starts
        // at zero wherever the card is. A card opened around Outside spans x = 400 to 600. With
        // any word not tested below, such as "stays", the card remains as it was.
        CanvasGroup card = run.Add(new CanvasGroup(), area);
        run.Add(new Image(), new Rect(Vector2.Zero, area.Size), card).SceneObject.Add<Button>().Clicked.Add(() =>
        {
            events.Add("card");
            if (close == "destroyed") card.SceneObject.DestroyNow();
            if (close == "hidden") card.SceneObject.Active = false;
            card.BlocksRaycasts = close != "lets the pointer through";
            card.Interactable = close != "switched off";
        });
    }

    [Fact]
    public void TheSecondPressOfADoubleClickOnAButtonActsWhereverOnTheButtonItLands()
    {
        using var run = new UiRun();
        Button button = run.Add(new Image(), Area).SceneObject.Add<Button>();
        button.Clicked.Add(() => events.Add("click"));
        // This child covers y = 100 to 200 of the button. The first press, at y = 97, lands on the
        // button's own image and the second, at y = 103, on the child. Both count, since they
        // belong to the same button though they hit different graphics.
        run.Add(new Image(), new Rect(0, 100, 200, 100), button);
        Input.QueuePress(Inside - new Vector2(0, 3));
        Input.QueueRelease(Inside - new Vector2(0, 3));
        Input.QueuePress(Inside + new Vector2(0, 3), clicks: 2);
        Input.QueueRelease(Inside + new Vector2(0, 3));
        run.Frames(6);
        Assert.Equal(["click", "click"], events);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("rect mask", false)]
    [InlineData("sprite mask", false)]
    [InlineData("group", false)]
    [InlineData("filter", false)]
    [InlineData("disabled canvas", false)]
    [InlineData("canvas sorted behind", false)]
    public void WhatStandsAboveAGraphicCanLetThePointerThrough(string above, bool caught)
    {
        using var run = new UiRun();
        Image back = run.Add(new Image(), Area);
        // The parent is only 50 by 50 while the front image reaches over Inside, so a mask cuts
        // the image off there. A plain CanvasGroup, the "nothing" case, neither clips nor lets the
        // pointer through.
        Component parent = above switch
        {
            "rect mask" => new RectMask(),
            "sprite mask" => new SpriteMask(),
            "group" => new CanvasGroup { BlocksRaycasts = false },
            "filter" => new LeftHalfOnly(),
            "disabled canvas" => new Canvas { Enabled = false },
            "canvas sorted behind" => new Canvas { OverrideSorting = true, SortingOrder = -1 },
            _ => new CanvasGroup(),
        };
        Image front = run.Add(new Image(), Area, run.Add(parent, new Rect(0, 0, 50, 50)));
        Assert.Same(caught ? front : back, Pointer.Raycast(Inside));
    }

    [Fact]
    public void AButtonThatIsSwitchedOffSwallowsItsClick()
    {
        using var run = new UiRun();
        run.Add(new Image(), Area).SceneObject.Add(new Presses(events));
        CanvasGroup group = run.Add(new CanvasGroup(), Area);
        Button button = run.Add(new Image(), Area, group).SceneObject.Add<Button>();
        button.Clicked.Add(() => events.Add($"{button.Interactable} {group.Interactable}"));
        // The button acts only when both its own switch and its group's are on. In the first two
        // rounds the tap must also not fall through to the Presses behind, which would add "down"
        // to the list.
        foreach ((bool own, bool shared) in new[] { (false, true), (true, false), (true, true) })
        {
            (button.Interactable, group.Interactable) = (own, shared);
            run.Tap(button);
        }
        Assert.Equal(["True True"], events);
    }

    [Fact]
    public void InTheBackgroundOnlyOverlaysArePressed()
    {
        using var run = new UiRun();
        run.Add(new Image(), Area).SceneObject.Add(new Presses(events));
        // Sorted at -1, the page lies behind the other image, so it gets the tap only because
        // covering the app takes everything but overlays out of play.
        Canvas page = SceneObject.CreateUi("Page").Add(new Canvas { SortingOrder = -1 });
        page.SceneObject.IsOverlay = true;
        run.Add(new Image(), Area, page).SceneObject.Add<Button>().Clicked.Add(() => events.Add("overlay"));
        App.Covered = true;
        run.Tap(Inside);
        Assert.Equal(["overlay"], events);
    }

    [Fact]
    public void TheReleaseThatClosesADialogIsStillOverTheUi()
    {
        using var run = new UiRun();
        Button close = run.Add(new Image(), Area).SceneObject.Add<Button>();
        close.Clicked.Add(close.SceneObject.DestroyNow);
        // A tap beside the button first shows that IsOverUi can be false, so the true below comes
        // from the second tap.
        run.Tap(Outside);
        Assert.False(Pointer.IsOverUi);
        run.Tap(Inside);
        // The click has already destroyed the button, yet the answer still holds for the place
        // where the finger was released.
        Assert.Equal((true, false), (Pointer.IsOverUi, close.IsAlive));
    }
}
