namespace Vandrelle;

public enum DialogState { OPEN, OPENING, CLOSED, CLOSING }

/// <summary>What a dialog tells the stack that holds it.</summary>
public interface IDialogView
{
    void OnInitDialog(DialogBase dialog);
    void OnRemoveDialog(DialogBase dialog);
    void UpdateVisibility();
}
