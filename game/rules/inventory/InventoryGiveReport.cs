/*
 * Gathers the infos of gives so that several can be read as one; adding another report appends its
 * info objects themselves, not copies.
 */
using Orn.Portable.Utils;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The infos of one or more gives, in push order.</summary>
public sealed class InventoryGiveReport : IInventoryGiveReport
{
    private readonly List<IInventoryGiveInfo> _infos = [];

    public void Add(IInventoryGiveInfo info) => _infos.Add(info);

    public void Add(IInventoryGiveReport report) => _infos.AddRange(report.GetInfo());

    public IReadOnlyList<IInventoryGiveInfo> GetInfo() => _infos;

    public IDictionary<EntityRefId, long> AccumulateItems()
    {
        var total = new Dictionary<EntityRefId, long>();
        foreach (var info in _infos)
        {
            // Takes are held as negative amounts, so 5 applied by one entry and -2 by another
            // total 3.
            total.Merge(new Dictionary<EntityRefId, long>(info.appliedItems), static amount => amount, static (_, a, b) => a + b);
        }

        return total;
    }
}
