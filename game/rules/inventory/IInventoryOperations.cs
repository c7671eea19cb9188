/*
 * Lets callers handle an entity without knowing its class; InventoryOperations implements it by
 * passing each call to the matching storage.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The storage operations over any design entity.</summary>
public interface IInventoryOperations
{
    bool CanTake(EntityRef itemRef, long count);

    void FillDetailedTakeReport(EntityRef itemRef, long count, IInventoryTakeReporter reporter);

    void Take(EntityRef itemRef, long count);

    void Give(EntityRef itemRef, long count, IInventoryGiveReporter reporter);
}
