namespace Trn.Game.UI;

/// <summary>Shows dialogs among the open ones, ordered by their stacks.</summary>
public interface IWindowManager
{
    /// <summary>Shows the dialog; the task completes once it has been closed.</summary>
    Task ShowDialog(IRootDialogViewModel dialog, bool isBackgroundBlurred, CancellationToken cancellationToken);

    IEnumerable<IRootDialogViewModel> GetActiveDialogs();

    void CloseAllDialogs();
}
