using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>A listener named in template data: a component of the template ("Path#Type") and the name of its method.</summary>
public sealed class UIEventCall
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The component whose method is called.</summary>
    public Component? target { get; set; }

    /// <summary>The method's name: a public method without parameters marked <see cref="UIEventTargetAttribute"/>.</summary>
    public string method { get; set; } = string.Empty;

    /// <summary>Calls the method; a missing or unmarked one is refused with a log line.</summary>
    internal void Invoke()
    {
        if (EngineObject.IsNull(target))
        {
            EngineLog.LogError($"A template event listener calls \"{method}\" on a missing component");
            return;
        }

        if (Find(target!.GetType(), method) is not { } found)
        {
            EngineLog.LogError($"A template event listener names {target.GetType().Name}.{method}, which is not a method without parameters marked as a UI event target");
            return;
        }

        try
        {
            found.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            target.Runtime.Application.ReportException(e.InnerException);
        }
    }

    /// <summary>The same call on the clone of its target when the target was cloned with it.</summary>
    internal UIEventCall CopyFor(IReadOnlyDictionary<EngineObject, EngineObject> clones) => new()
    {
        target = target is not null && clones.TryGetValue(target, out var clone) ? (Component)clone : target,
        method = method,
    };

    private static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m => m.Name == key.Item2 && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition
                && m.IsDefined(typeof(UIEventTargetAttribute), inherit: true)));
}
