namespace Fennoway;

// A dialog is pooled, so whatever one opening starts has to end with it, or it would reach into the next.
public abstract partial class DialogBase
{
    private readonly List<Action> undoOnDestroy = [];
    private int opening;

    /// <summary>Ties a tween to this opening.</summary>
    protected Tween Own(Tween tween)
    {
        UndoOnDestroy(tween.Kill);
        return tween;
    }

    /// <summary>A call after a while, unless the dialog has been destroyed by then.</summary>
    protected Tween Delay(float seconds, Action call, bool ignoreTimeScale = true) => Own(Tween.Delay(seconds, call, ignoreTimeScale));

    /// <summary>Wraps a callback that cannot be called off, so that it does nothing once this opening is over.</summary>
    protected Action WhileOpen(Action call)
    {
        int mine = opening;
        return () =>
        {
            if (opening == mine) call();
        };
    }

    /// <summary>Listens until the dialog is destroyed.</summary>
    protected void Listen<TListener>(SignalBase<TListener> signal, TListener listener) where TListener : Delegate
    {
        signal.Add(listener);
        UndoOnDestroy(() => signal.Remove(listener));
    }

    protected void Listen(Button button, Action listener) => Listen(button.Clicked, listener);

    protected void Listen(ButtonBase button, Action listener) => Listen(button.OnClicked, _ => listener());

    protected void UndoOnDestroy(Action undo) => undoOnDestroy.Add(undo);

    private void EndOpening()
    {
        opening++;
        for (int i = 0; i < undoOnDestroy.Count; i++) Guard.Invoke(undoOnDestroy[i]);
        undoOnDestroy.Clear();
    }
}
