using System.Reflection;

namespace Trn.JSON;

/// <summary>The default: types of the application's own assemblies, never the platform's, and never for untyped places.</summary>
public sealed class ApplicationTypesPolicy : IPolymorphicTypePolicy
{
    // Public key tokens the platform's own assemblies are signed with.
    private static readonly HashSet<string> PlatformKeys =
        ["b03f5f7f11d50a3a", "7cec85d7bea7798e", "cc7b13ffcd2ddd51", "adb9793829ddae60", "31bf3856ad364e35"];

    public IEnumerable<Type> CandidateTypes() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(IsApplicationAssembly).SelectMany(LoadableTypes);

    public bool Allows(Type type, Type declaredType) => declaredType != typeof(object);

    private static bool IsApplicationAssembly(Assembly assembly) =>
        !assembly.IsDynamic && !PlatformKeys.Contains(Convert.ToHexStringLower(assembly.GetName().GetPublicKeyToken() ?? []));

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }
}
