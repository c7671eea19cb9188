using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>A per-day consumption cap on top of a counter.</summary>
public interface IDailyItemsRules
{
    DailyItemInfo GetItemInfo(DailyItemRef item);

    bool CanConsume(DailyItemRef item, long count);

    void Consume(DailyItemRef item, long count);
}
