/*
 * Turns maps of entity id to amount into calls on the inventory operations, one per entry, after
 * looking each id up in the reference data. Take, Give and Apply run in the state transaction;
 * nested runs join the outer one, so Apply can call Give and Take and still be undone as a whole.
 * The checks and the detailed report run outside it.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Resolves each id of an amount map and lets its storage change the state; a failed change is rolled back.</summary>
public sealed class InventoryRules(IPlayRules playRules, IInventoryOperations operations, StateTransaction transaction) : IInventoryRules
{
    private readonly IPlayRules _playRules = playRules;
    private readonly IInventoryOperations _operations = operations;

    public bool CanTake(IDictionary<EntityRefId, long> items)
    {
        // Each entry is tested alone against the current state; an empty map gives true.
        foreach (var (id, count) in items)
        {
            if (!_operations.CanTake(Resolve(id), count))
            {
                return false;
            }
        }

        return true;
    }

    public void Take(IDictionary<EntityRefId, long> items) => transaction.Run(() =>
    {
        foreach (var (id, count) in items)
        {
            _operations.Take(Resolve(id), count);
        }
    });

    public IInventoryGiveReport Give(IDictionary<EntityRefId, long> items) => transaction.Run(() =>
    {
        var reporter = new InventoryGiveReporter();
        foreach (var (id, count) in items)
        {
            var entity = Resolve(id);
            // The entity is on the reporter while its give runs, so the pair must enclose the
            // call.
            reporter.Push(entity, count);
            _operations.Give(entity, count, reporter);
            reporter.Pop();
        }

        return reporter.GetReport();
    });

    public IInventoryGiveReport Give(EntityRefId item, long count) => Give(new Dictionary<EntityRefId, long> { [item] = count });

    public bool CanApply(IDictionary<EntityRefId, long> items) => CanTakeAll(SignedSplit.Of(items).takes);

    public void Apply(IDictionary<EntityRefId, long> items) => transaction.Run(() =>
    {
        // For { A: 5, B: -3, C: 0 }, gives is { A: 5 } and takes is { B: 3 }.
        var (gives, takes) = SignedSplit.Of(items);
        // Checked before the gives, so what this map gives cannot pay for what it takes.
        if (!CanTakeAll(takes))
        {
            throw new InvalidOperationException("Can't apply items");
        }

        Give(gives);
        Take(takes);
    });

    public void FillDetailedTakeReport(IDictionary<EntityRefId, long> items, IInventoryTakeReporter reporter)
    {
        foreach (var (id, count) in items)
        {
            _operations.FillDetailedTakeReport(Resolve(id), count, reporter);
        }
    }

    private bool CanTakeAll(IDictionary<EntityRefId, long> takes) => takes.Count == 0 || CanTake(takes);

    private EntityRef Resolve(EntityRefId id) => _playRules.reference.Get<EntityRef>(id);
}
