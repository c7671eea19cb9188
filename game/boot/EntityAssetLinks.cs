/*
 * Turns a key into an entity or its id, as the requested type demands, by looking it up in the
 * given dictionary.
 */
using Platform.Engine;
using Trn.Reference;

namespace Trn.Ost;

/// <summary>Design entity assets name other entities, and entity ids, by entity id.</summary>
internal sealed class EntityAssetLinks(IReadOnlyDictionary<EntityRefId, EntityRef> entities) : IObjectAssetLinks
{
    public bool IsLink(Type type) => type == typeof(EntityRefId) || typeof(EntityRef).IsAssignableFrom(type);

    public object? Resolve(string key, Type type)
    {
        var id = new EntityRefId(key);
        // The null id passes without a lookup only where an id is wanted.
        if (type == typeof(EntityRefId) && id.IsNull())
        {
            return EntityRefId.Null;
        }
        if (!entities.TryGetValue(id, out var entity))
        {
            throw new ObjectAssetLinkException($"no entity has the id \"{key}\"");
        }
        // Tested after the lookup, so an id that names no entity has already thrown.
        if (type == typeof(EntityRefId))
        {
            return id;
        }
        return type.IsInstanceOfType(entity)
            ? entity
            : throw new ObjectAssetLinkException($"\"{key}\" is a {entity.GetType().Name}, not a {type.Name}");
    }
}
