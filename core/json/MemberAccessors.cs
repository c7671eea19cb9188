using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Trn.JSON;

/// <summary>Compiles boxed getters and setters of fields and properties, once per member for every codec of the process.</summary>
internal static class MemberAccessors
{
    // By the declaring type and token: a member found through a derived type is another object of the same member.
    private static readonly ConcurrentDictionary<(Type, int), Func<object, object?>> Getters = new();
    private static readonly ConcurrentDictionary<(Type, int), Action<object, object?>?> Setters = new();

    public static Func<object, object?> Getter(MemberInfo member) => Getters.GetOrAdd(Key(member), static (_, member) => CompileGetter(member), member);

    /// <summary>A setter that stores null as the default of a value type; none for a property without a setter.</summary>
    public static Action<object, object?>? Setter(MemberInfo member) => Setters.GetOrAdd(Key(member), static (_, member) => CompileSetter(member), member);

    private static (Type, int) Key(MemberInfo member) => (member.DeclaringType!, member.MetadataToken);

    private static Func<object, object?> CompileGetter(MemberInfo member)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var access = Access(member, instance);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), instance).Compile();
    }

    private static Action<object, object?>? CompileSetter(MemberInfo member)
    {
        switch (member)
        {
            case FieldInfo { IsInitOnly: true } field:
                return (instance, value) => field.SetValue(instance, value);
            case PropertyInfo { SetMethod: null }:
                return null;
        }

        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        var target = Access(member, instance);
        var assign = Expression.Assign(target, Unboxed(value, target.Type));
        return Expression.Lambda<Action<object, object?>>(assign, instance, value).Compile();
    }

    private static MemberExpression Access(MemberInfo member, ParameterExpression instance)
    {
        var owner = member.DeclaringType!;

        // Unbox gives the boxed value itself, so a struct is changed in place.
        Expression typed = owner.IsValueType ? Expression.Unbox(instance, owner) : Expression.Convert(instance, owner);
        return member is FieldInfo field ? Expression.Field(typed, field) : Expression.Property(typed, (PropertyInfo)member);
    }

    private static Expression Unboxed(ParameterExpression value, Type type)
    {
        if (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null)
        {
            return Expression.Convert(value, type);
        }

        return Expression.Condition(
            Expression.Equal(value, Expression.Constant(null)),
            Expression.Default(type),
            Expression.Unbox(value, type));
    }
}
