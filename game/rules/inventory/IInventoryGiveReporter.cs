using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What a storage tells about the amounts it really applied during a give.</summary>
public interface IInventoryGiveReporter
{
    void WillGive(EntityRef entityRef, long count);

    void WillTake(EntityRef entityRef, long count);
}
