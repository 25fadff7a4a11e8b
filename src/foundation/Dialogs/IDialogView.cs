namespace Fennoway;

/// <summary>The stack as a dialog sees it.</summary>
public interface IDialogView
{
    void OnInitDialog(DialogBase dialog);

    void OnRemoveDialog(DialogBase dialog);

    void UpdateVisibility();
}
