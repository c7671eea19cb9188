/*
 * Creates the shape of a type on its first request and returns that same instance afterwards, and
 * supplies shapes with their converters and member tables from the codec's settings.
 */
using System.Reflection;

namespace Trn.JSON;

/// <summary>The per-codec caches: shape and converter per type, member table per type.</summary>
internal sealed class TypeShapeCache(
    Converter[] converters,
    Type[] nonSerializableAttributes,
    Type[] serializableAttributes,
    IComparer<MemberInfo>? comparer)
{
    private readonly Dictionary<Type, TypeShape> _shapes = [];

    public TypeShape Get(Type type)
    {
        if (!_shapes.TryGetValue(type, out var shape))
        {
            shape = new TypeShape(type, this);
            _shapes.Add(type, shape);
        }

        return shape;
    }

    /// <summary>
    /// The first converter in array order that accepts the type wins; null if none does.
    /// </summary>
    public Converter? FindConverter(Type type) => Array.Find(converters, c => c.CanConvert(type));

    public MemberTable BuildMembers(Type type) =>
        new(MemberSelector.Select(type, nonSerializableAttributes, serializableAttributes), comparer, this);
}
