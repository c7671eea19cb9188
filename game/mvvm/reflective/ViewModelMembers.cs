using System.Collections.Concurrent;
using System.Reflection;

namespace Orn.RxMvvm;

/// <summary>
/// The public members of a view-model type that a template may name: only those marked <see cref="ViewBindableAttribute"/>,
/// since templates also come from downloaded bundles and must not reach any other member.
/// </summary>
internal static class ViewModelMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    // One invoker per method: it calls without wrapping the method's own errors, and costs far less to make than a
    // compiled expression, which the first binding of a screen paid for every member it calls.
    private static readonly ConcurrentDictionary<MethodInfo, (MethodInvoker Invoker, int Parameters)> Invokers = new();

    // The marked members of a name on a type, found once: every item of a list binds the same names again.
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo[]> NamedMembers = new();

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
        NamedMembers.GetOrAdd((type, name), static key =>
            key.Item1.GetMember(key.Item2, Public).Where(member => Attribute.IsDefined(member, typeof(ViewBindableAttribute), inherit: true)).ToArray());

    /// <summary>Calls the method (on the target unless it is static); an error of the method itself reaches the caller as it is.</summary>
    public static object? Call(MethodInfo method, object? target, object?[]? arguments = null)
    {
        var (invoker, parameters) = Invokers.GetOrAdd(method, static method => (MethodInvoker.Create(method), method.GetParameters().Length));
        return invoker.Invoke(method.IsStatic ? null : target, arguments.AsSpan(0, parameters));
    }
}
