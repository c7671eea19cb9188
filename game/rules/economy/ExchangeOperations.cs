/*
 * Adapts a typed exchanger to the interface that works on any entity. The casts throw when the
 * entity is not a T, so callers must pick the adapter by class, as ExchangeOperationsMap does.
 */
using System.Globalization;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Casts the entity to the exchanger's class and forwards; an exchange the exchanger refuses fails first.</summary>
public sealed class ExchangeOperations<T>(IExchanger<T> exchanger) : IExchangeOperations
    where T : EntityRef
{
    private readonly IExchanger<T> _exchanger = exchanger;

    public bool CanExchange(EntityRef entityRef, long count, bool checkPrice) => _exchanger.CanExchange((T)entityRef, count, checkPrice);

    public IDictionary<EntityRefId, long> GetExchangePrice(EntityRef entityRef, long count) => _exchanger.GetExchangePrice((T)entityRef, count);

    public void Exchange(EntityRef entityRef, long count)
    {
        // Checked with the price included, so an exchange the player cannot pay for stops here,
        // before the exchanger is asked to change anything.
        if (!CanExchange(entityRef, count, true))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Can't exchange '{0}' item(s) with id '{1}'", count, entityRef.id));
        }

        _exchanger.Exchange((T)entityRef, count);
    }
}
