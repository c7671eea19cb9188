/*
 * Searches the supplied modules for a type and a static method named by ReferenceInitializer
 * constants, and invokes that method through reflection. Init guards the work with a flag and a
 * lock; FindInit does the lookup and checks the signature, throwing ReferenceException when the
 * type or a suitable method is missing.
 */
using System.Reflection;

namespace Trn.Reference;

/// <summary>Finds the generated registry by name among code modules and runs its Init exactly once.</summary>
public sealed class GeneratedRegistryRunner
{
    private readonly object _lock = new();
    private readonly Func<IEnumerable<Assembly>> _modules;
    /// <summary>
    /// Volatile because the first check in Init reads it without taking the lock.
    /// </summary>
    private volatile bool _initialized;

    /// <summary>The modules are searched in the order given, at the first call.</summary>
    public GeneratedRegistryRunner(Func<IEnumerable<Assembly>> modules)
    {
        _modules = modules;
    }

    public void Init()
    {
        if (_initialized)
        {
            return;
        }
        lock (_lock)
        {
            if (_initialized)
            {
                return;
            }
            // An exception from the invoked method surfaces with its own type, not inside
            // TargetInvocationException, and leaves _initialized false, so the next call searches
            // and runs again.
            FindInit().Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
            _initialized = true;
        }
    }

    private MethodInfo FindInit()
    {
        var registry = _modules()
            .Select(module => module.GetType(ReferenceInitializer.REFERENCE_SERIALIZATION_GENERATED_CLASS_NAME))
            .FirstOrDefault(type => type != null)
            ?? throw new ReferenceException("Generated code for reference serialization/deserialization is missing");
        var init = registry.GetMethod(
            ReferenceInitializer.REFERENCE_SERIALIZATION_GENERATED_METHOD_NAME,
            BindingFlags.Public | BindingFlags.Static,
            Type.EmptyTypes);
        if (init == null || init.ReturnType != typeof(void))
        {
            throw new ReferenceException(
                $"{ReferenceInitializer.REFERENCE_SERIALIZATION_GENERATED_CLASS_NAME}.{ReferenceInitializer.REFERENCE_SERIALIZATION_GENERATED_METHOD_NAME} method is missing (must be public static void without parameters)");
        }
        return init;
    }
}
