using Fennoway.Utils;

namespace Fennoway;

/// <summary>The stack of open dialogs, at most one of each class, and the shade below them.</summary>
public sealed class DialogView : BaseBehaviour, IDialogView
{
    private const float ShadeSeconds = 0.5f;

    private sealed class Live
    {
        public DialogView? View;
    }

    private readonly List<DialogBase> dialogs = [];

    /// <param name="root">A rectangle that covers the screen, usually a canvas of its own.</param>
    public DialogView(RectTransform root)
    {
        dialogHolder = SceneObject.CreateUi("Dialogs", root).RectTransform.Stretch();
        shade = SceneObject.CreateUi("Shade", dialogHolder, active: false).Add(new Image { Color = Color.Hex(0x1B1533, alpha: 0) });
        shade.RectTransform.Stretch();
        shade.SceneObject.Add<Button>().Clicked.Add(OnShadeClick);
    }

    /// <summary>The live stack. Code that may run before start-up has made one asks <see cref="InstanceOrNull"/>.</summary>
    public static DialogView instance => InstanceOrNull ?? throw new InvalidOperationException("There is no dialog stack yet.");

    public static DialogView? InstanceOrNull => RunLocal<Live>.Value.View;

    /// <summary>A dialog joined or left, or the stack was cleared.</summary>
    public Signal OnDialogUpdate { get; } = new();

    public Image shade { get; }
    public RectTransform dialogHolder { get; }

    /// <summary>Bottom first, each from its <c>Init</c> to its <c>Destroy</c>.</summary>
    public IReadOnlyList<DialogBase> activeDialog => dialogs;

    public bool HasDialogs => dialogs.Count > 0;

    /// <summary>Makes this the live stack.</summary>
    public void Init()
    {
        if (InstanceOrNull is { } other && other != this) other.Destroy();
        RunLocal<Live>.Value.View = this;
        SceneObject.KeepAcrossScenes = true;
        shade.SceneObject.Active = false;
    }

    public void Destroy()
    {
        StopAllRoutines();
        OnDialogUpdate.Clear();
        Clear(immediate: true);
    }

    /// <param name="initDelegate">Configures the dialog and calls its <c>Init</c>.</param>
    /// <returns>Null while a dialog of that class is in the stack, even one that is closing.</returns>
    public T? AddDialog<T>(Action<T> initDelegate) where T : DialogBase
    {
        if (GetDialog<T>() is not null) return null;
        if (Pooler.Spawn<T>(dialogHolder) is not { } dialog)
        {
            Kerf.Host.Log.Error("$Dialog# Cannot instantiate dialog of type " + typeof(T).FullName);
            return null;
        }
        UiHooks.HidePromotion.Raise();
        dialog.dialogView = this;
        initDelegate(dialog);
        return dialog;
    }

    public T? GetDialog<T>() where T : DialogBase
    {
        foreach (DialogBase dialog in dialogs)
        {
            if (dialog is T match) return match;
        }
        return null;
    }

    /// <param name="immediate">Otherwise the open dialogs close with their animations.</param>
    public void Clear(bool immediate)
    {
        if (!immediate)
        {
            HideDialogs();
            return;
        }
        while (HasDialogs) dialogs[0].Destroy();
        OnDialogUpdate.Raise();
        shade.KillTweens();
        shade.SetAlpha(0);
        shade.SceneObject.Active = false;
    }

    /// <returns>Whether an open dialog used the key.</returns>
    public bool OnBackPress() => FromTop().Any(dialog => dialog.State == DialogState.OPEN && dialog.OnBackPress());

    public void OnShadeClick()
    {
        foreach (DialogBase dialog in FromTop())
        {
            if (dialog.State == DialogState.OPEN) dialog.OnShadeClick();
        }
    }

    public void HideDialogs()
    {
        foreach (DialogBase dialog in FromTop()) dialog.Hide();
    }

    public void OnInitDialog(DialogBase dialog)
    {
        if (!dialogs.Contains(dialog)) dialogs.Add(dialog);
        OnDialogUpdate.Raise();
        UpdateVisibility();
    }

    public void OnRemoveDialog(DialogBase dialog)
    {
        dialogs.Remove(dialog);
        OnDialogUpdate.Raise();
        UpdateVisibility();
        UiHooks.RestorePromotion.Raise();
    }

    // The shade goes as the last modal dialog begins to close, not once it has gone: a game sent to the background stands
    // still, and the dialog with it, and the player's first tap on coming back would land on a shade that is not to be seen.
    public void OnHideDialog(DialogBase dialog) => ArrangeShade();

    public void UpdateVisibility()
    {
        if (dialogs.Find(static dialog => dialog.AwaitsShow) is { } waiting) Open(waiting);
        else Arrange();
    }

    public void ShadeShow(float delay, float opacity)
    {
        shade.SceneObject.Active = shade.RaycastTarget = true;
        FadeShade(opacity).After(delay);
    }

    public void ShadeHide()
    {
        // On its way out it is often invisible already, and must not swallow the player's next tap.
        shade.RaycastTarget = false;
        FadeShade(0).OnComplete(() => shade.SceneObject.Active = false);
    }

    private void Open(DialogBase dialog)
    {
        dialog.AwaitsShow = false;
        MoveShadeBelow(dialog);
        dialog.Show();
        if (dialog.State == DialogState.CLOSED) return;
        if (dialog.isModal) ShadeShow(0, dialog.ShadeOpacity);
        else ShadeHide();
    }

    private void Arrange()
    {
        bool front = true;
        foreach (DialogBase dialog in FromTop())
        {
            if (!IsUp(dialog)) continue;
            if (front) dialog.OnMovedToFront();
            else dialog.OnMovedToBack();
            front = false;
        }
        ArrangeShade();
    }

    private void ArrangeShade()
    {
        if (dialogs.Find(static dialog => dialog.isModal && IsUp(dialog)) is { } lowestModal)
        {
            MoveShadeBelow(lowestModal);
            ShadeShow(0, lowestModal.ShadeOpacity);
        }
        else
        {
            ShadeHide();
        }
    }

    private static bool IsUp(DialogBase dialog) => dialog.State is DialogState.OPEN or DialogState.OPENING;

    /// <summary>A copy, since any dialog that is called may change the stack.</summary>
    private DialogBase[] FromTop() => [.. Enumerable.Reverse(dialogs)];

    private void MoveShadeBelow(DialogBase dialog)
    {
        // From the front, so that taking the shade out does not shift the dialog.
        shade.Transform.MoveToFront();
        shade.Transform.SiblingIndex = dialog.Transform.SiblingIndex;
    }

    private Tween FadeShade(float alpha)
    {
        shade.KillTweens();
        return shade.TweenAlpha(alpha, ShadeSeconds).Unscaled();
    }
}
