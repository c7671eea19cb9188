using Trn.Ost.UI.Root;

namespace Trn.Windows;

/// <summary>Shows dialogs among the open ones, ordered by their stacks.</summary>
public interface IWindowManager
{
    /// <summary>The open dialogs, bottom to top: a live view, to be enumerated at once.</summary>
    IEnumerable<IRootDialogViewModel> GetActiveDialogs();

    /// <summary>Shows the dialog; the task completes once it has left the open dialogs. The caller disposes the dialog afterwards.</summary>
    Task ShowDialog(IRootDialogViewModel dialog, bool isBackgroundBlurred, CancellationToken cancellationToken);

    /// <summary>Executes <c>close</c> of every open dialog, top first.</summary>
    void CloseAllDialogs();
}
