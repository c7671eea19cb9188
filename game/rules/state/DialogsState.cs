/*
 * Stores finished dialogs by id; the list is null until assigned.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finished story dialogs.</summary>
public class DialogsState
{
    public IList<EntityRefId>? finished;
}
