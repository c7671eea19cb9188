using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Game;

/// <summary>Conversions of amount maps between entities, entity ids and inventory items.</summary>
public static class ConfigExtensions
{
    /// <summary>
    /// A new map with each id replaced by its entity as an inventory item. Fails, returning nothing, for an id the
    /// reference does not hold or an entity that is not an inventory item.
    /// </summary>
    public static IDictionary<IInventoryItem, long> ResolveInventoryItems(this IDictionary<EntityRefId, long> items, IReference reference)
    {
        var resolved = new Dictionary<IInventoryItem, long>(items.Count);
        foreach (var (id, amount) in items)
        {
            var entity = reference.Get<EntityRef>(id);
            var item = entity as IInventoryItem ?? throw new ArgumentException($"{entity} is not an inventory item", nameof(items));
            resolved.Add(item, amount);
        }
        return resolved;
    }

    /// <summary>A new map keyed by each entity's id.</summary>
    public static IDictionary<EntityRefId, long> Unwrap(this IDictionary<EntityRef, long> items) => ById(items);

    internal static Dictionary<EntityRefId, long> ById(IEnumerable<KeyValuePair<EntityRef, long>> items)
    {
        var byId = new Dictionary<EntityRefId, long>();
        foreach (var (entity, amount) in items)
        {
            byId.Add(entity.id, amount);
        }
        return byId;
    }
}
