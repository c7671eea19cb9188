using System.Collections.Concurrent;

namespace Platform.Engine;

/// <summary>The concrete classes that a "$type" can name for a declared type: by simple name, from its module.</summary>
public static class ObjectAssetTypes
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, Type>> Cache = new();

    /// <summary>The concrete class of that name that is, or derives from, the declared type; null when there is none.</summary>
    public static Type? Find(Type declared, string name) =>
        Cache.GetOrAdd(declared, Classes).GetValueOrDefault(name);

    private static IReadOnlyDictionary<string, Type> Classes(Type declared) =>
        declared.Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && !type.IsGenericTypeDefinition && declared.IsAssignableFrom(type))
            .GroupBy(type => type.Name, StringComparer.Ordinal)
            .Where(group => group.Count() == 1)
            .ToDictionary(group => group.Key, group => group.Single(), StringComparer.Ordinal);
}
