using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Platform.Engine;

/// <summary>The writable public instance fields and properties of a type by name, a derived class's first.</summary>
internal static class ObjectAssetMembers
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, ObjectAssetMember>> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> CompiledTypes = new();

    public static IReadOnlyDictionary<string, ObjectAssetMember> Of(Type type) => Cache.GetOrAdd(type, static type => Find(type, Reflected));

    /// <summary>
    /// Makes the type's members set through compiled code, once (false when already done): slower to make than the
    /// reflected setters, whose first calls the run time compiles in turn, so it is for a worker thread readying the types
    /// that instances are built of.
    /// </summary>
    public static bool Compile(Type type)
    {
        if (!CompiledTypes.TryAdd(type, true))
        {
            return false;
        }

        Cache[type] = Find(type, Compiled);
        return true;
    }

    private static Dictionary<string, ObjectAssetMember> Find(Type type, Func<MemberInfo, Action<object, object?>> setter)
    {
        var members = new Dictionary<string, ObjectAssetMember>(StringComparer.Ordinal);
        for (var current = type; current != null; current = current.BaseType)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var field in current.GetFields(declared).Where(field => !field.IsInitOnly))
            {
                members.TryAdd(field.Name, new ObjectAssetMember(field.FieldType, setter(field)));
            }
            foreach (var property in current.GetProperties(declared)
                .Where(property => property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0))
            {
                members.TryAdd(property.Name, new ObjectAssetMember(property.PropertyType, setter(property)));
            }
        }
        return members;
    }

    private static Action<object, object?> Reflected(MemberInfo member) =>
        member is FieldInfo field ? field.SetValue : ((PropertyInfo)member).SetValue;

    // The boxed value is unboxed in place, so a struct's member is set on the box itself.
    private static Action<object, object?> Compiled(MemberInfo member)
    {
        var (instance, value) = (Expression.Parameter(typeof(object), "instance"), Expression.Parameter(typeof(object), "value"));
        var owner = member.DeclaringType!;
        Expression typed = owner.IsValueType ? Expression.Unbox(instance, owner) : Expression.Convert(instance, owner);
        var target = member is FieldInfo field ? Expression.Field(typed, field) : Expression.Property(typed, (PropertyInfo)member);
        return Expression.Lambda<Action<object, object?>>(Expression.Assign(target, Expression.Convert(value, target.Type)), instance, value).Compile();
    }
}
