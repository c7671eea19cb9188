using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>The writable public instance fields and properties of a type by name, a derived class's first.</summary>
internal static class ObjectAssetMembers
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ObjectAssetMember>> Cache = new();

    public static IReadOnlyDictionary<string, ObjectAssetMember> Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Dictionary<string, ObjectAssetMember> Find(Type type)
    {
        var members = new Dictionary<string, ObjectAssetMember>(StringComparer.Ordinal);
        for (var current = type; current != null; current = current.BaseType)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var field in current.GetFields(declared).Where(field => !field.IsInitOnly))
            {
                members.TryAdd(field.Name, new ObjectAssetMember(field.FieldType, field.SetValue));
            }
            foreach (var property in current.GetProperties(declared)
                .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0))
            {
                members.TryAdd(property.Name, new ObjectAssetMember(property.PropertyType, property.SetValue));
            }
        }
        return members;
    }
}
