using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finishing story dialogs and listing the unfinished ones.</summary>
public interface IDialogRules
{
    bool IsFinished(DialogRef dialogRef);

    /// <summary>0, or the first reason of <see cref="CanFinishDialogCheckFlags"/>.</summary>
    int CanFinish(DialogRef dialogRef);

    void Finish(DialogRef dialogRef);

    List<DialogRef> GetNotFinishedDialogs(DialogTypes dialogType);
}
