using Orn.Portable.Reference;

namespace Trn.Ost.UI;

/// <summary>Queues story dialogs whose conditions hold and shows them one at a time.</summary>
public interface IStoryDialogProvider : IDisposable
{
    /// <summary>Queues the dialog (once) and returns the running show task, starting one when none runs.</summary>
    Task ShowStoryDialog(DialogRef dialogRef);

    /// <summary>Checks the candidates when no show runs; true while a show task runs, which it hands out.</summary>
    bool TryShowDialog(out Task? dialogTask);

    /// <summary>Stops the triggers, forgets the queue and the candidates and closes the dialog on screen.</summary>
    void CloseDialogAndClearQueue();
}
