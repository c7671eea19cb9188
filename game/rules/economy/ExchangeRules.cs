/*
 * Works through a map of wanted amounts by resolving each id to its design entity and asking the
 * exchange operations about it. The two filters split a map into what can be exchanged and what
 * cannot; the other methods check, price and carry out the whole map. Only Exchange changes state.
 */
using Orn.Portable.Utils;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Exchanges map entries in turn, each priced against what the player holds at that moment; all or nothing.</summary>
public sealed class ExchangeRules(IPlayRules playRules, IExchangeOperations operations, StateTransaction transaction) : IExchangeRules
{
    private readonly IPlayRules _playRules = playRules;
    private readonly IExchangeOperations _operations = operations;

    public IDictionary<EntityRefId, long> SupportedExchange(IDictionary<EntityRefId, long> items) => Select(items, true);

    public IDictionary<EntityRefId, long> UnsupportedExchange(IDictionary<EntityRefId, long> items) => Select(items, false);

    public bool CanExchange(IDictionary<EntityRefId, long> items, bool checkPrice)
    {
        // An empty map passes, as there is no entry to refuse it.
        foreach (var (id, count) in items)
        {
            if (!_operations.CanExchange(Resolve(id), count, checkPrice))
            {
                return false;
            }
        }

        return true;
    }

    public IDictionary<EntityRefId, long> GetExchangePrice(IDictionary<EntityRefId, long> items)
    {
        var price = new Dictionary<EntityRefId, long>();
        foreach (var (id, count) in items)
        {
            // Adds up amounts of the same item: entries costing 10 and 5 of one currency give a
            // single price of 15.
            price.Merge(_operations.GetExchangePrice(Resolve(id), count), static amount => amount, static (_, a, b) => a + b);
        }

        return price;
    }

    public void Exchange(IDictionary<EntityRefId, long> items) => transaction.Run(() =>
    {
        // Earlier entries have already been paid for when a later one is checked, so a later entry
        // can still fail; the transaction then covers the whole map.
        foreach (var (id, count) in items)
        {
            _operations.Exchange(Resolve(id), count);
        }
    });

    private Dictionary<EntityRefId, long> Select(IDictionary<EntityRefId, long> items, bool supported)
    {
        var selected = new Dictionary<EntityRefId, long>();
        foreach (var (id, count) in items)
        {
            // Probes with a count of 1 and no price check, so the split depends on the design data
            // and the registered exchangers, not on what the player can afford.
            if (_operations.CanExchange(Resolve(id), 1, false) == supported)
            {
                selected[id] = count;
            }
        }

        return selected;
    }

    private EntityRef Resolve(EntityRefId id) => _playRules.reference.Get<EntityRef>(id);
}
