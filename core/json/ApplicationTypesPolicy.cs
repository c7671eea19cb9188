using System.Reflection;

namespace Trn.JSON;

/// <summary>
/// The default: types of the application's own assemblies (core and everything built on it), never those of the
/// platform or of third-party libraries, and never for untyped places.
/// </summary>
public sealed class ApplicationTypesPolicy : IPolymorphicTypePolicy
{
    private static readonly string CoreName = typeof(ApplicationTypesPolicy).Assembly.GetName().Name!;
    private static readonly string PortableName = typeof(Orn.Pell.Core.Types.Fixed64).Assembly.GetName().Name!;

    public IEnumerable<Type> CandidateTypes() =>
        AppDomain.CurrentDomain.GetAssemblies().Where(IsApplicationAssembly).SelectMany(LoadableTypes);

    public bool Allows(Type type, Type declaredType) => declaredType != typeof(object);

    private static bool IsApplicationAssembly(Assembly assembly)
    {
        if (assembly.IsDynamic)
        {
            return false;
        }

        var name = assembly.GetName().Name;
        return name == CoreName || name == PortableName || assembly.GetReferencedAssemblies().Any(r => r.Name == CoreName);
    }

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
