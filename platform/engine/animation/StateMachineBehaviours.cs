using System.Collections.Concurrent;

namespace Platform.Engine;

/// <summary>
/// The state behaviour types a controller may name. Controllers come from downloaded content: only registered types are
/// made, never a type found by its name.
/// </summary>
public static class StateMachineBehaviours
{
    private static readonly ConcurrentDictionary<string, Func<StateMachineBehaviour>> Factories = new(StringComparer.Ordinal);

    /// <summary>Registers T under its short name.</summary>
    public static void Register<T>() where T : StateMachineBehaviour, new() => Factories[typeof(T).Name] = static () => new T();

    internal static StateMachineBehaviour? Create(string name) => Factories.TryGetValue(name, out var factory) ? factory() : null;
}
