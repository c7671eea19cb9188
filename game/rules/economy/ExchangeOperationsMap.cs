/*
 * Routes each exchange call to the adapter registered for the entity's class. Exchangers must be
 * registered before use. For a class without one, the queries answer mildly and only Exchange
 * throws.
 */
using System.Globalization;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finds the exchanger of an entity by the simple name of its exact class.</summary>
public sealed class ExchangeOperationsMap : IExchangeOperations
{
    private readonly Dictionary<string, IExchangeOperations> _map = new();

    /// <summary>
    /// Add throws on a second registration under the same class name, even when the two classes sit
    /// in different namespaces.
    /// </summary>
    public void Register<T>(IExchanger<T> exchanger)
        where T : EntityRef => _map.Add(typeof(T).Name, new ExchangeOperations<T>(exchanger));

    public bool CanExchange(EntityRef entityRef, long count, bool checkPrice) =>
        Find(entityRef)?.CanExchange(entityRef, count, checkPrice) ?? false;

    /// <summary>
    /// An empty price here means that no exchanger exists, not that the item is free; CanExchange
    /// tells the two apart.
    /// </summary>
    public IDictionary<EntityRefId, long> GetExchangePrice(EntityRef entityRef, long count) =>
        Find(entityRef)?.GetExchangePrice(entityRef, count) ?? new Dictionary<EntityRefId, long>();

    public void Exchange(EntityRef entityRef, long count)
    {
        var operations = Find(entityRef) ?? throw new InvalidOperationException(string.Format(
            CultureInfo.InvariantCulture, "Cannot find exchange operations for item '{0}' of given type '{1}'", entityRef.id, entityRef.GetType().Name));
        operations.Exchange(entityRef, count);
    }

    /// <summary>
    /// Looks up the runtime class only: a subclass of a registered class is not found.
    /// </summary>
    private IExchangeOperations? Find(EntityRef entityRef) => _map.GetValueOrDefault(entityRef.GetType().Name);
}
