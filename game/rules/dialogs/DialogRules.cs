/*
 * Records which dialogs are finished and pays their rewards. CanFinish gives the reason for a
 * refusal, Finish turns that reason into an exception, and the listing uses the same finished set
 * to leave dialogs out. The set lives in the game state and holds dialog ids, so design objects
 * are never stored.
 */
using Orn.Pell.Core.Collections;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Tracks the finished story dialogs; a dialog is marked and rewarded as one step, once its rewards are known to apply.</summary>
public sealed class DialogRules : IDialogRules
{
    private readonly IPlayRules playRules;
    private readonly IReference reference;
    private readonly GameState gameState;
    private readonly StateTransaction transaction;

    public DialogRules(IPlayRules playRules, StateTransaction transaction)
    {
        this.playRules = playRules;
        reference = playRules.reference;
        // The state object is picked up once here, so it must be in place before this object is
        // built.
        gameState = playRules.gameState;
        this.transaction = transaction;
    }

    public bool IsFinished(DialogRef dialogRef) => gameState.dialogs!.finished!.Contains(dialogRef.id);

    public int CanFinish(DialogRef dialogRef)
    {
        // The finished check comes first, so a manual dialog that is already finished reports
        // DialogAlreadyFinished and not ManualDialog.
        if (IsFinished(dialogRef))
        {
            return CanFinishDialogCheckFlags.DialogAlreadyFinished;
        }

        return dialogRef.dialogType == DialogTypes.Manual ? CanFinishDialogCheckFlags.ManualDialog : CanFinishDialogCheckFlags.NoError;
    }

    public void Finish(DialogRef dialogRef)
    {
        var error = CanFinish(dialogRef);
        if (error != CanFinishDialogCheckFlags.NoError)
        {
            throw new RuleException(CanFinishDialogCheckFlags.Context, error);
        }

        // A dialog without rewards gets an empty map and so follows the same path as the others.
        var rewards = dialogRef.rewards ?? new Dictionary<EntityRefId, long>();
        // Checked before the transaction opens, so a dialog whose rewards cannot be applied stays
        // unfinished and can be tried again later.
        if (!playRules.inventory.CanApply(rewards))
        {
            throw new InvalidOperationException("Can't apply items");
        }

        transaction.Run(() =>
        {
            gameState.dialogs!.finished!.Add(dialogRef.id);
            playRules.inventory.Apply(rewards);
        });
    }

    /// <summary>The unfinished dialogs of the type by order, equal orders in design order.</summary>
    public List<DialogRef> GetNotFinishedDialogs(DialogTypes dialogType) => LinqWrapper.Wrap(reference.GetAll<DialogRef>())
        .Where(dialog => dialog.dialogType == dialogType && !IsFinished(dialog))
        .OrderBy(dialog => dialog.order, (a, b) => a.CompareTo(b))
        .ToList();
}
