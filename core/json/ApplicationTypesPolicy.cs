using System.Reflection;

namespace Trn.JSON;

/// <summary>The default: types of the application's own assemblies, never the platform's, and never for untyped places.</summary>
public sealed class ApplicationTypesPolicy : IPolymorphicTypePolicy
{
    public IEnumerable<Type> CandidateTypes() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(IsApplicationAssembly).SelectMany(LoadableTypes);

    public bool Allows(Type type, Type declaredType) => declaredType != typeof(object);

    private static bool IsApplicationAssembly(Assembly assembly) =>
        !assembly.IsDynamic && !assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Any(a => a.Key == ".NETFrameworkAssembly");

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
