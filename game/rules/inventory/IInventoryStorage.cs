namespace Trn.Ost.Portable;

/// <summary>Keeps the player's amounts of one class of design entities.</summary>
public interface IInventoryStorage<in T>
{
    bool CanTake(T itemRef, long count);

    void FillDetailedTakeReport(T itemRef, long count, IInventoryTakeReporter reporter);

    void Take(T itemRef, long count);

    void Give(T itemRef, long count, IInventoryGiveReporter reporter);
}
