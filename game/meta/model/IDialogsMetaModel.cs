/*
 * Lists unfinished dialogs by type, tells whether one can be finished, and finishes it.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Meta.Model.Dialogs;

/// <summary>Story dialogs.</summary>
public interface IDialogsMetaModel
{
    List<DialogRef> GetNotFinishedDialogs(DialogTypes dialogType);

    bool IsFinished(DialogRef dialogRef);

    int CanFinish(DialogRef dialogRef);

    void Finish(DialogRef dialogRef);
}
