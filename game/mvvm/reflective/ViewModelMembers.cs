using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Orn.RxMvvm;

/// <summary>
/// The public members of a view-model type that a template may name: only those marked <see cref="ViewBindableAttribute"/>,
/// since templates also come from downloaded bundles and must not reach any other member.
/// </summary>
internal static class ViewModelMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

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

    /// <summary>Calls the method (on the target unless it is static); an error of the method itself reaches the caller unwrapped.</summary>
    public static object? Call(MethodInfo method, object? target, object?[]? arguments = null)
    {
        try
        {
            return method.Invoke(method.IsStatic ? null : target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
