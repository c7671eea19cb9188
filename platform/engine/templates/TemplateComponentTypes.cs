using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// The component types a template may name, by their simple names. The engine's own components are registered
/// from the start; game assemblies register theirs with <see cref="RegisterAll"/>.
/// </summary>
public static class TemplateComponentTypes
{
    private static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);

    static TemplateComponentTypes()
    {
        RegisterAll(typeof(Component).Assembly);
    }

    /// <summary>Registers a component type under its simple name; two types of one name cannot both be registered.</summary>
    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform) || type == typeof(RectTransform)
            || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} is not a component type a template can add", nameof(type));
        }

        lock (Types)
        {
            if (Types.TryGetValue(type.Name, out var known) && known != type)
            {
                throw new ArgumentException($"The component name {type.Name} is taken by {known.FullName}", nameof(type));
            }

            Types[type.Name] = type;
        }
    }

    /// <summary>Registers every public concrete component type of the assembly that has a parameterless constructor.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes().Where(IsAddable))
        {
            Register(type);
        }
    }

    /// <summary>The registered type of that name, or null.</summary>
    public static Type? Find(string name)
    {
        lock (Types)
        {
            return Types.GetValueOrDefault(name);
        }
    }

    private static bool IsAddable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition
        && type != typeof(Transform) && type != typeof(RectTransform) && type.GetConstructor(Type.EmptyTypes) is not null;
}
