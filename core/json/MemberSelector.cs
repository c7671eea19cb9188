using System.Reflection;

namespace Trn.JSON;

/// <summary>Picks the fields and properties that take part in JSON, in their written order.</summary>
internal static class MemberSelector
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Properties first, then fields; each in declaration order, the type's own before inherited ones.</summary>
    public static List<MemberInfo> Select(Type type, Type[] nonSerializableAttributes, Type[] serializableAttributes)
    {
        var candidates = new List<MemberInfo>();
        AddProperties(type, candidates);
        AddFields(type, candidates);
        return candidates.FindAll(m =>
            !JSONExtensions.HasAnyAttribute(m, nonSerializableAttributes)
            && (JSONExtensions.CanBeSerialized(m) || JSONExtensions.HasAnyAttribute(m, serializableAttributes)));
    }

    private static void AddProperties(Type type, List<MemberInfo> candidates)
    {
        // An override is listed once, where the most derived type declares it.
        var seen = new HashSet<MethodInfo>();
        foreach (var level in Hierarchy(type))
        {
            foreach (var property in InDeclarationOrder(level.GetProperties(Declared)))
            {
                var accessor = property.GetMethod ?? property.SetMethod!;
                var inheritedPrivate = level != type && accessor.IsPrivate;
                if (property.GetIndexParameters().Length == 0 && !inheritedPrivate && seen.Add(accessor.GetBaseDefinition()))
                {
                    candidates.Add(property);
                }
            }
        }
    }

    private static void AddFields(Type type, List<MemberInfo> candidates)
    {
        foreach (var level in Hierarchy(type))
        {
            candidates.AddRange(InDeclarationOrder(level.GetFields(Declared)).Where(f => level == type || !f.IsPrivate));
        }
    }

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            yield return level;
        }
    }

    private static IEnumerable<T> InDeclarationOrder<T>(T[] members)
        where T : MemberInfo => members.OrderBy(m => m.MetadataToken);
}
