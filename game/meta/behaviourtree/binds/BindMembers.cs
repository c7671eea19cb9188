/*
 * Finds public instance members by exact, case-sensitive name for BindFactoryBase, which then asks
 * IsBindable about the result. Indexers and properties without a public getter are passed over. An
 * overloaded method name yields the first match, whatever its parameters.
 */
using System.Reflection;

namespace Trn.BehaviourTree.Model.Nodes;

/// <summary>The public instance members that a path may name, and whether they carry the bindable mark.</summary>
internal static class BindMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public static PropertyInfo? FindProperty(Type type, string name) =>
        Array.Find(type.GetProperties(Public), p => p.Name == name && p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null);

    public static FieldInfo? FindField(Type type, string name) => Array.Find(type.GetFields(Public), f => f.Name == name);

    public static MethodInfo? FindMethod(Type type, string name) => Array.Find(type.GetMethods(Public), m => m.Name == name);

    /// <summary>
    /// A getter also counts through its property: for "get_Score" the slice from 4 leaves "Score",
    /// whose mark is then checked.
    /// </summary>
    public static bool IsBindable(MemberInfo member) =>
        Attribute.IsDefined(member, typeof(BehaviourTreeBindableAttribute), inherit: true) ||
        (member is MethodInfo { IsSpecialName: true } method && method.Name.StartsWith("get_", StringComparison.Ordinal) &&
         FindProperty(method.ReflectedType!, method.Name[4..]) is { } property && IsBindable(property));
}
