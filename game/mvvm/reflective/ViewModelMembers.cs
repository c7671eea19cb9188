using System.Collections.Concurrent;
using System.Reflection;
using System.Linq.Expressions;

namespace Orn.RxMvvm;

/// <summary>
/// The public members of a view-model type that a template may name: only those marked <see cref="ViewBindableAttribute"/>,
/// since templates also come from downloaded bundles and must not reach any other member.
/// </summary>
internal static class ViewModelMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<MethodInfo, Func<object?, object?[]?, object?>> Callers = new();

    /// <summary>The marked public property of that name (not an indexer), the most derived one first.</summary>
    public static PropertyInfo? Property(Type type, string name)
    {
        foreach (var member in Named(type, name))
        {
            if (member is PropertyInfo property && property.GetIndexParameters().Length == 0)
            {
                return property;
            }
        }

        return null;
    }

    /// <summary>The first marked public method of that name.</summary>
    public static MethodInfo? Method(Type type, string name)
    {
        foreach (var member in Named(type, name))
        {
            if (member is MethodInfo method)
            {
                return method;
            }
        }

        return null;
    }

    /// <summary>The public getter of the marked property of that name, else the marked method of that name.</summary>
    public static MethodInfo? PropertyGetterOrMethod(Type type, string name) =>
        Property(type, name) is { } property ? property.GetGetMethod() : Method(type, name);

    /// <summary>The marked public members of that name, instance and static, in declaration order.</summary>
    public static IEnumerable<MemberInfo> Named(Type type, string name) =>
        type.GetMember(name, Public).Where(member => Attribute.IsDefined(member, typeof(ViewBindableAttribute), inherit: true));

    /// <summary>Calls the method (on the target unless it is static); an error of the method itself reaches the caller as it is.</summary>
    public static object? Call(MethodInfo method, object? target, object?[]? arguments = null) => Callers.GetOrAdd(method, Compile)(target, arguments);

    // A direct call of the method, made once per method: list items bound again only call cached members.
    private static Func<object?, object?[]?, object?> Compile(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var arguments = Expression.Parameter(typeof(object[]), "arguments");
        var call = Expression.Call(
            method.IsStatic ? null : Expression.Convert(target, method.DeclaringType!),
            method,
            method.GetParameters().Select((parameter, index) =>
                Expression.Convert(Expression.ArrayIndex(arguments, Expression.Constant(index)), parameter.ParameterType)));
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object?, object?[]?, object?>>(body, target, arguments).Compile();
    }
}
