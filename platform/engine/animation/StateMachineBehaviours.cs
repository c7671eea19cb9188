using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// The state behaviour types a controller may name. Controllers come from downloaded content: only registered types are
/// made, never a type found by its name, and only their public fields are set.
/// </summary>
public static class StateMachineBehaviours
{
    private static readonly ConcurrentDictionary<string, Type> Types = new(StringComparer.Ordinal);
    private static readonly JsonSerializerOptions FieldOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Registers T under its short name.</summary>
    public static void Register<T>() where T : StateMachineBehaviour, new() => Types[typeof(T).Name] = typeof(T);

    /// <summary>Registers every public concrete state behaviour type of the assembly that has a parameterless constructor.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes().Where(static t =>
                     typeof(StateMachineBehaviour).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null))
        {
            Types[type.Name] = type;
        }
    }

    /// <summary>A new behaviour of the entry's type with its fields set; null when the type is not registered.</summary>
    internal static StateMachineBehaviour? Create(StateMachineBehaviourEntry entry)
    {
        if (!Types.TryGetValue(entry.type, out var type))
        {
            return null;
        }

        return entry.fields is { } fields
            ? (StateMachineBehaviour)fields.Deserialize(type, FieldOptions)!
            : (StateMachineBehaviour)Activator.CreateInstance(type)!;
    }
}
