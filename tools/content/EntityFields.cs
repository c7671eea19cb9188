/*
 * Walks an entity by reflection and yields path and value pairs lazily, as the caller enumerates
 * them. Members lists the fields and properties of one object, and Values yields a value and goes
 * into what it holds, calling Members again for embedded design objects. The design assembly,
 * taken from the entity's own type, is passed along to tell those from other types.
 */
using System.Collections;
using System.Reflection;
using Trn.Reference;

namespace Content;

/// <summary>
/// The values an entity holds, each with its field path ("a.b[0]"): its fields and writable properties, the
/// items of its lists and maps, and the fields of the design values it embeds. Linked entities are not entered.
/// </summary>
public static class EntityFields
{
    public static IEnumerable<(string Path, object Value)> Of(EntityRef entity) => Members(entity, "", entity.GetType().Assembly);

    private static IEnumerable<(string Path, object Value)> Members(object value, string path, Assembly design)
    {
        const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
        // Read-only fields are left out, as are properties without a setter and indexers, which
        // cannot be read without an argument.
        var fields = value.GetType().GetFields(members).Where(field => !field.IsInitOnly)
            .Select(field => (field.Name, Value: field.GetValue(value)));
        var properties = value.GetType().GetProperties(members)
            .Where(property => property.CanWrite && property.CanRead && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, Value: property.GetValue(value)));
        return fields.Concat(properties).SelectMany(member => Values(member.Value, Join(path, member.Name), design));
    }

    private static IEnumerable<(string Path, object Value)> Values(object? value, string path, Assembly design)
    {
        // A null gives no entry, but keeps its index: a list of null and x yields the list and
        // "[1]".
        if (value == null)
        {
            return [];
        }
        // The order of the arms matters. A string would otherwise be split into characters, a map
        // read as a plain sequence, and a linked entity entered, which could loop when entities
        // link to each other.
        var inner = value switch
        {
            EntityRef or string => [],
            IDictionary map => map.Keys.Cast<object>().SelectMany(key => Values(map[key], $"{path}[{KeyText(key)}]", design)),
            IEnumerable items => items.Cast<object?>().SelectMany((item, index) => Values(item, $"{path}[{index}]", design)),
            _ when value.GetType().Assembly == design && !value.GetType().IsEnum => Members(value, path, design),
            _ => [],
        };
        // The container comes before its contents: "a", then "a[0]", then "a[0].b".
        return inner.Prepend((path, value));
    }

    /// <summary>
    /// An entity used as a map key appears in the path by its id.
    /// </summary>
    private static string? KeyText(object key) => key is EntityRef entity ? entity.id.ToString() : key.ToString();

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
