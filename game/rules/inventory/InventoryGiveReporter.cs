/*
 * Records what storages apply while a give runs. For each requested entry the caller pushes an
 * info, lets the storage report through WillGive and WillTake, then pops it. The stack only marks
 * which info is being filled; the report keeps it after the pop. GetReport throws until each push
 * has its pop.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Builds the report of one give: one info per requested entry, filled by its storage.</summary>
public sealed class InventoryGiveReporter : IInventoryGiveReporter
{
    private readonly InventoryGiveReport _report = new();
    private readonly List<Info> _stack = [];

    public void Push(EntityRef entityRef, long count)
    {
        var info = new Info(entityRef, count);
        _report.Add(info);
        _stack.Add(info);
    }

    public void Pop()
    {
        if (_stack.Count == 0)
        {
            throw new InvalidOperationException("Push/Pop count mismatch");
        }

        _stack.RemoveAt(_stack.Count - 1);
    }

    /// <summary>
    /// Needs an open Push. Within one entry an id can be reported once, as a give or a take, since
    /// Add throws on a repeated key.
    /// </summary>
    public void WillGive(EntityRef entityRef, long count) => _stack[^1].Applied.Add(entityRef.id, count);

    public void WillTake(EntityRef entityRef, long count) => _stack[^1].Applied.Add(entityRef.id, -count);

    public InventoryGiveReport GetReport() => _stack.Count == 0
        ? _report
        : throw new InvalidOperationException("Report builder is in invalid state. Check Push/Pop calls count match");

    private sealed class Info(EntityRef requestedItem, long requestedCount) : IInventoryGiveInfo
    {
        public Dictionary<EntityRefId, long> Applied { get; } = new();

        public EntityRef requestedItem { get; } = requestedItem;

        public long requestedCount { get; } = requestedCount;

        public IReadOnlyDictionary<EntityRefId, long> appliedItems => Applied;
    }
}
