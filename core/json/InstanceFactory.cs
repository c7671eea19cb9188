/*
 * Looks up and compiles a type's parameterless constructor when the factory is built; Create then
 * calls it, or else refuses types that cannot be instantiated and zero-fills the rest.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trn.JSON;

/// <summary>Creates instances: through the parameterless constructor when there is one, else zero-filled.</summary>
internal sealed class InstanceFactory
{
    // Compiled once per type for every codec of the process.
    private static readonly ConcurrentDictionary<Type, Func<object>?> Constructors = new();

    private readonly Type _type;
    private readonly Func<object>? _constructor;

    public InstanceFactory(Type type)
    {
        _type = type;
        // A null result is cached too. Threads racing on a new type may each compile it, but all
        // get the one stored delegate.
        _constructor = Constructors.GetOrAdd(type, Compile);
    }

    private static Func<object>? Compile(Type type)
    {
        // Non-public constructors count. Value types get null, so even a struct's own
        // parameterless constructor is not run.
        var constructor = type.IsValueType || type.IsAbstract
            ? null
            : type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is null ? null : Expression.Lambda<Func<object>>(Expression.New(constructor)).Compile();
    }

    public object Create()
    {
        if (_constructor is not null)
        {
            return _constructor();
        }

        if (_type.IsAbstract || _type.IsInterface || _type.ContainsGenericParameters)
        {
            throw new JSONException("Cannot create an instance of " + _type.FullName);
        }

        // Field initializers are skipped as well, so reference fields start out null.
        return RuntimeHelpers.GetUninitializedObject(_type);
    }
}
