/*
 * Drives DialogView through whole lives of pooled dialogs: opening, open, closing, back in the
 * pool. The constructor sets up the pools and the canvas that the view needs, Open adds a probe
 * dialog with chosen shade and modality, and the tests move time on and inspect states, the shared
 * shade and the promotion hooks. Two probe types let two dialogs be up together.
 */
using Fennoway;
using Fennoway.Utils;

namespace Kerf.Tests;

public sealed class DialogTests : IDisposable
{
    private class Probe(RectTransform root) : DialogBase(root)
    {
        public bool InFront { get; private set; }
        public Action? BeforeDestroy { get; set; }

        /// <summary>
        /// Registers the same call in three ways that must end with the current opening: a delay, a
        /// signal listener and a tween guarded by WhileOpen.
        /// </summary>
        public void Schedule(Signal signal, Action call)
        {
            Delay(1, call);
            Listen(signal, call);
            Tween.Delay(1, WhileOpen(call));
        }

        public override void OnMovedToFront() => InFront = true;

        public override void OnMovedToBack() => InFront = false;

        /// <summary>
        /// The hook runs ahead of the base call, so a test can act while the dialog is being taken
        /// down but is not yet back in the pool.
        /// </summary>
        public override void Destroy()
        {
            BeforeDestroy?.Invoke();
            base.Destroy();
        }
    }

    private sealed class First(RectTransform root) : Probe(root);

    private sealed class Second(RectTransform root) : Probe(root);

    private readonly TestRun run = new();
    private readonly DialogView view;
    /// <summary>
    /// Goes up with each hide and down with each restore, so 0 after closing means the two were
    /// balanced, and a negative value would mean one restore too many.
    /// </summary>
    private int promotionHides;

    public DialogTests()
    {
        new SceneObject("Pools").Add(new PoolerPart(
            [PoolDefinition.Ui(root => new First(root)), PoolDefinition.Ui(root => new Second(root))]));
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.Add<Canvas>();
        view = canvas.Add(new DialogView(canvas.RectTransform));
        view.Init();
        UiHooks.HidePromotion.Add(() => promotionHides++);
        UiHooks.RestorePromotion.Add(() => promotionHides--);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Shade and modality are set before Init, which starts the opening. The result is null if the
    /// view refuses the dialog.
    /// </summary>
    private T? Open<T>(float shade = 0.6f, bool modal = true) where T : Probe => view.AddDialog<T>(dialog =>
    {
        (dialog.ShadeOpacity, dialog.isModal) = (shade, modal);
        dialog.Init();
    });

    private void AssertShadeBelow(DialogBase dialog, float alpha)
    {
        Assert.Equal(dialog.Transform.SiblingIndex - 1, view.shade.Transform.SiblingIndex);
        Assert.Equal(alpha, view.shade.Color.A, 0.001f);
    }

    [Fact]
    public void ADialogOpensAndClosesEvenWhileTheGameStandsStill()
    {
        // With game time stopped, the dialog can only move on if its animations run on real time.
        Clock.TimeScale = 0;
        First dialog = Open<First>()!;
        run.Seconds(0.45f);
        // Closing is refused during the opening, which lasts until somewhere between 0.45 and 0.55
        // seconds.
        dialog.Hide();
        Assert.Equal((DialogState.OPENING, false), (dialog.State, dialog.canvasGroup!.Interactable));
        run.Seconds(0.1f);
        Assert.Equal((DialogState.OPEN, true, Vector3.One), (dialog.State, dialog.canvasGroup.Interactable, dialog.Transform.LocalScale));
        AssertShadeBelow(dialog, 0.6f);

        // The point lies on the shade beside the dialog, and a tap there closes it.
        run.Tap(new Vector2(10, 10));
        Assert.Equal(DialogState.CLOSING, dialog.State);
        // A dialog type that is still closing cannot be opened again yet.
        Assert.Null(Open<First>());
        run.Seconds(0.9f);
        Assert.Equal((false, true, false, 0), (view.HasDialogs, dialog.IsPooled, view.shade.SceneObject.Active, promotionHides));
    }

    [Fact]
    public void AShadeThatCannotBeSeenTakesNoTapOnceItsDialogBeginsToClose()
    {
        var point = new Vector2(10, 10);
        First dialog = Open<First>(shade: 0)!;
        run.Seconds(1);
        Assert.Same(view.shade, Pointer.Raycast(point));

        // Until it has gone, as for good while the game stands still in the background.
        dialog.Hide();
        Assert.Equal(DialogState.CLOSING, dialog.State);
        Assert.Null(Pointer.Raycast(point));
    }

    [Fact]
    public void TheShadeLiesDirectlyBelowTheLowestModalDialog()
    {
        First under = Open<First>(modal: false)!;
        Second over = Open<Second>(0.3f)!;
        run.Seconds(1);
        AssertShadeBelow(over, 0.3f);
        Assert.Equal((false, true), (under.InFront, over.InFront));

        under.Destroy();
        First top = Open<First>(0.8f)!;
        run.Seconds(1);
        // The shade keeps its place below the lower modal dialog but takes the 0.8 of the one
        // above; when that has gone, 0.3 returns.
        AssertShadeBelow(over, 0.8f);

        top.Hide();
        run.Seconds(1);
        AssertShadeBelow(over, 0.3f);
        Assert.True(over.InFront);
    }

    [Fact]
    public void TheBackKeyPassesOverAnOpeningDialogAndClearTakesAllAtOnce()
    {
        First open = Open<First>()!;
        run.Seconds(1);
        Second opening = Open<Second>()!;
        // The key skips the dialog on top, as it is still opening, and closes the one beneath. The
        // second press finds one closing and one opening, and reports that it did nothing.
        Assert.True(view.OnBackPress());
        Assert.Equal((DialogState.CLOSING, DialogState.OPENING), (open.State, opening.State));
        Assert.False(view.OnBackPress());

        view.Clear(true);
        Assert.Equal((false, false, 0f, 0), (view.HasDialogs, view.shade.SceneObject.Active, view.shade.Color.A, promotionHides));
        Assert.Equal(0, run.Run.Census.Tweens);
    }

    [Fact]
    public void NothingOfOneOpeningReachesTheNext()
    {
        var signal = new Signal();
        int calls = 0;
        First dialog = Open<First>()!;
        dialog.Schedule(signal, () => calls++);
        dialog.Destroy();
        // The second call must do nothing: another restore would bring the count to -1.
        dialog.Destroy();
        Assert.Equal(0, promotionHides);

        Assert.Same(dialog, Open<First>());
        dialog.Schedule(signal, () => calls += 10);
        signal.Raise();
        run.Seconds(2);
        // The pool hands out the same object, so calls left from its first life would show as
        // ones. Three calls of 10 make exactly 30.
        Assert.Equal(30, calls);
    }

    [Fact]
    public void ADialogThatOpensAnotherAsItLeavesIsNotShownAgain()
    {
        First leaving = Open<First>()!;
        DialogState seen = DialogState.OPEN;
        leaving.BeforeDestroy = () =>
        {
            Open<Second>();
            seen = leaving.State;
        };
        run.Seconds(1);
        leaving.Hide();
        // One second has to hold both the closing of the first dialog and the opening of the
        // second, which starts only when the first is destroyed.
        run.Seconds(1);
        Assert.Equal(DialogState.CLOSED, seen);
        Assert.Equal(DialogState.OPEN, Assert.IsType<Second>(Assert.Single(view.activeDialog)).State);
    }
}
