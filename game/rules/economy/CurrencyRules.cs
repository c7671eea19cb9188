/*
 * Puts currencies on top of the persistent counters, which hold the amounts and limits. Spending
 * goes through Take, which also raises the spend event. Buying goes through Exchange, which checks
 * the offer, takes the price from the inventory and gives the wanted amount. Both run in a
 * transaction, while Give forwards without one of its own.
 */
using System.Globalization;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Currencies: counters of the persistent rules that tell the quests what is spent, and that can be bought by exchange.</summary>
public sealed class CurrencyRules : ICurrencyRules, IExchanger<CurrencyRef>, IInventoryStorage<CurrencyRef>
{
    private readonly IPlayRules _playRules;
    private readonly StateTransaction _transaction;

    public CurrencyRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, StateTransaction transaction)
    {
        _playRules = playRules;
        _transaction = transaction;
    }

    public long GetQuantity(CurrencyRef currency) => _playRules.persistent.GetCount(currency);

    public long GetLimit(CurrencyRef currency) => _playRules.persistent.GetLimit(currency);

    public bool CanTake(CurrencyRef itemRef, long count) => _playRules.persistent.CanTake(itemRef, count);

    public void FillDetailedTakeReport(CurrencyRef itemRef, long count, IInventoryTakeReporter reporter) =>
        _playRules.persistent.FillDetailedTakeReport(itemRef, count, reporter);

    public void Take(CurrencyRef itemRef, long count) => _transaction.Run(() =>
    {
        _playRules.persistent.Take(itemRef, count);
        // Raised after the counter accepted the take, since a refused take throws and must not be
        // reported as spending.
        _playRules.eventReceiver.OnSpendCurrency(itemRef.id, count);
    });

    public void Give(CurrencyRef itemRef, long count, IInventoryGiveReporter reporter) => _playRules.persistent.Give(itemRef, count, reporter);

    /// <summary>The price of the whole steps that cover count: 15 wanted with a step of 10 costs two steps.</summary>
    public IDictionary<EntityRefId, long> GetExchangePrice(CurrencyRef entityRef, long count)
    {
        // A started step is paid in full: 15 wanted at a step of 10 gives 1.5, rounded up to 2, so
        // a price entry of 30 becomes 60.
        var units = (int)MathF.Ceiling((float)count / entityRef.exchangeStep);
        var price = new Dictionary<EntityRefId, long>();
        foreach (var (id, amount) in entityRef.exchangePrice!)
        {
            price[id] = amount * units;
        }

        return price;
    }

    public bool CanExchange(CurrencyRef entityRef, long count, bool checkPrice)
    {
        // A step below 1 or an empty price marks a currency that is not for sale. GetExchangePrice
        // divides by the step and walks the price map, so this test has to come before it.
        if (entityRef.exchangeStep < 1 || entityRef.exchangePrice is not { Count: > 0 })
        {
            return false;
        }

        // Without checkPrice the answer only says whether the currency is for sale, whatever the
        // player holds.
        return !checkPrice || _playRules.inventory.CanTake(GetExchangePrice(entityRef, count));
    }

    public void Exchange(CurrencyRef entityRef, long count) => _transaction.Run(() =>
    {
        if (!CanExchange(entityRef, count, true))
        {
            throw new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture, "Can't exchange CurrencyRef '{0}' with amount of '{1}'", entityRef.id, count));
        }

        _playRules.inventory.Take(GetExchangePrice(entityRef, count));
        // Gives exactly the wanted count, not the amount rounded up to whole steps that was paid
        // for.
        _playRules.inventory.Give(entityRef.id, count);
    });
}
