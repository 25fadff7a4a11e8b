using Fennoway.Utils;

namespace Fennoway;

/// <summary>
/// A pooled dialog. Its opener configures it and calls <see cref="Init"/>; it leaves by <see cref="Hide"/> or, at once, by
/// <see cref="Destroy"/>. It opens and closes on real time, since the game may be standing still under it.
/// </summary>
public abstract partial class DialogBase : PoolableUI
{
    private const float ClosedScale = 0.0001f, ScaleSeconds = 0.3f, ShowDelay = 0.2f;

    protected DialogBase() { }

    /// <summary>Gives the dialog a <see cref="canvasGroup"/> on its root.</summary>
    protected DialogBase(RectTransform root) => canvasGroup = root.SceneObject.Add<CanvasGroup>();

    /// <summary>The stack's shade shows below it.</summary>
    public bool isModal { get; set; } = true;

    /// <summary>It scales in and out; otherwise it comes and goes at once.</summary>
    public bool useDefaultAnimation { get; set; } = true;

    /// <summary>Takes no input while the dialog opens or closes.</summary>
    public CanvasGroup? canvasGroup { get; protected set; }

    public float ShadeOpacity { get; set; } = 0.6f;
    public DialogState State { get; set; } = DialogState.CLOSED;
    public IDialogView? dialogView { get; set; }

    /// <summary>Closed and not yet shown, as opposed to closed and on its way out.</summary>
    internal bool AwaitsShow { get; set; }

    public virtual void Init()
    {
        (State, AwaitsShow) = (DialogState.CLOSED, true);
        SceneObject.Active = false;
        dialogView?.OnInitDialog(this);
    }

    public virtual void OnMovedToFront() { }

    public virtual void OnMovedToBack() { }

    /// <returns>Whether the dialog used the key.</returns>
    public virtual bool OnBackPress()
    {
        Hide();
        return true;
    }

    public virtual void OnShadeClick() => Hide();

    public virtual void Show()
    {
        OnShowStart();
        if (State != DialogState.OPENING) return;
        if (!useDefaultAnimation)
        {
            OnShowEnd();
            return;
        }
        rectTransform.KillTweens();
        rectTransform.LocalScale = new Vector3(ClosedScale);
        rectTransform.TweenScale(1, ScaleSeconds).Eased(Ease.OutBack).After(ShowDelay).Unscaled().OnComplete(OnShowEnd);
    }

    /// <summary>Closes a dialog that is fully open, and does nothing to any other.</summary>
    public virtual void Hide()
    {
        if (State != DialogState.OPEN) return;
        rectTransform.KillTweens();
        OnHideStart();
        if (State != DialogState.CLOSING) return;
        if (useDefaultAnimation) rectTransform.TweenScale(ClosedScale, ScaleSeconds).Eased(Ease.InBack).Unscaled().OnComplete(OnHideEnd);
        else OnHideEnd();
    }

    /// <summary>Closes it at once, in any state. A second call does nothing.</summary>
    public override void Destroy()
    {
        if (IsPooled) return;
        (State, AwaitsShow) = (DialogState.CLOSED, false);
        rectTransform.KillTweens();
        EndOpening();
        IDialogView? view = dialogView;
        dialogView = null;
        view?.OnRemoveDialog(this);

        // Whoever heard of its leaving may have destroyed it too.
        if (IsPooled) return;
        SceneObject.Active = false;
        base.Destroy();
    }

    public void Center() => rectTransform.AnchoredPosition = Vector2.Zero;

    public void SetSizeStretched() => rectTransform.Stretch();

    protected virtual void OnShowStart()
    {
        canvasGroup?.Interactable = false;
        State = DialogState.OPENING;
        SceneObject.Active = true;
        dialogView?.UpdateVisibility();
    }

    protected virtual void OnShowEnd()
    {
        canvasGroup?.Interactable = true;
        State = DialogState.OPEN;
    }

    protected virtual void OnHideStart()
    {
        canvasGroup?.Interactable = false;
        State = DialogState.CLOSING;
        dialogView?.OnHideDialog(this);
    }

    protected virtual void OnHideEnd()
    {
        State = DialogState.CLOSED;
        Destroy();
    }
}
