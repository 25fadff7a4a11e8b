namespace Fennoway;

/// <summary>The stack as a dialog sees it.</summary>
public interface IDialogView
{
    void OnInitDialog(DialogBase dialog);

    void OnRemoveDialog(DialogBase dialog);

    /// <summary>The dialog has begun to close and takes no more taps.</summary>
    void OnHideDialog(DialogBase dialog);

    void UpdateVisibility();
}
