/*
 * Answers dialog queries from the rules and finishes dialogs. Finish applies the rule locally
 * first, then sends the command without holding up the caller, and notifies last.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Ost;
using Trn.Reference;
using Trn.Threading;

namespace Meta.Model.Dialogs;

/// <summary>Story dialogs over the dialog rules of the rules it was built with.</summary>
public sealed class DialogsMetaModel(IPlayRules rules, IMetaCallbacks callbacks, IServerProtocol serverProtocol)
    : WithCompositeDisposable, IDialogsMetaModel
{
    private readonly IDialogRules dialogRules = rules.dialogs;

    public List<DialogRef> GetNotFinishedDialogs(DialogTypes dialogType) => dialogRules.GetNotFinishedDialogs(dialogType);

    public bool IsFinished(DialogRef dialogRef) => dialogRules.IsFinished(dialogRef);

    public int CanFinish(DialogRef dialogRef) => dialogRules.CanFinish(dialogRef);

    public void Finish(DialogRef dialogRef)
    {
        dialogRules.Finish(dialogRef);
        serverProtocol.FinishDialog(dialogRef).Await(CancellationToken.None);
        // Comes after the rule has run, so listeners see the dialog's new state, but it does not
        // wait for the server's reply.
        callbacks.NotifyChanged();
    }
}
