using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Collects what a take lacks: missing amounts per id, and whether something cannot be taken at all.</summary>
public sealed class InventoryTakeReport : IInventoryTakeReporter
{
    private readonly Dictionary<EntityRefId, long> _missing = new();
    private bool _unsupported;

    public IReadOnlyDictionary<EntityRefId, long> missingItems => _missing;

    public bool unsupportedItems => _unsupported;

    public bool canAfford => _missing.Count == 0 && !_unsupported;

    public void NotEnough(EntityRef item, long count) => _missing[item.id] = _missing.GetValueOrDefault(item.id) + count;

    public void NotSupported() => _unsupported = true;

    public void Reset()
    {
        _missing.Clear();
        _unsupported = false;
    }
}
