/*
 * Turns an advance of a clip's time into method calls on a scene object's behaviours. FirePassed
 * picks the events inside the time window and hands each to Fire, which looks up methods by name,
 * checks their marking, builds the argument and invokes them. A refusal is logged only when no
 * method was called, and an exception from a called method goes to the application's report
 * instead of the caller.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>Calls an event's method on the behaviours of the animated object: only methods marked <see cref="AnimationEventTargetAttribute"/>.</summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// An empty result is kept too, so a name that a type lacks costs one reflection search.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();

    /// <summary>Fires the events whose times an advance from one clip time to the other passed, on every pass of a loop.</summary>
    public static void FirePassed(SceneObject target, AnimationClip clip, double from, double to, bool looping, bool includeStart)
    {
        var length = clip.length;
        // The getter returns a new array, so a called method that adds events to the clip does not
        // disturb the loop below.
        var events = clip.events;
        if (events.Length == 0 || to < from)
        {
            return;
        }

        // A length of 0 cannot be divided by; such a clip, like one that does not loop, gets the
        // single pass 0.
        var repeat = looping && length > 0;
        var firstPass = repeat ? Math.Floor(from / length) : 0;
        var lastPass = repeat ? Math.Floor(to / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var animationEvent in events)
            {
                // The window leaves out from and takes in to, so an event on the edge of two
                // advances fires once. With length 2 and an advance from 1.5 to 4.5, passes 0 to 2
                // put an event of time 1 at 1, 3 and 5, and only 3 fires.
                var at = animationEvent.time + pass * length;
                if ((at > from || (includeStart && at == from)) && at <= to)
                {
                    Fire(target, clip, animationEvent);
                }
            }
        }
    }

    public static void Fire(SceneObject target, AnimationClip clip, AnimationEvent animationEvent)
    {
        string? refused = null;
        var called = false;
        foreach (var behaviour in target.GetComponents<Behaviour>())
        {
            foreach (var method in Named(behaviour.GetType(), animationEvent.functionName))
            {
                if (!method.IsDefined(typeof(AnimationEventTargetAttribute), inherit: true))
                {
                    refused = $"{method.DeclaringType!.Name}.{method.Name}, which is not marked as an animation event target";
                }
                else if (!TryArguments(method, animationEvent, out var arguments))
                {
                    refused = $"{method.DeclaringType!.Name}.{method.Name}, whose parameters an animation event cannot give";
                }
                else
                {
                    // Set before the call, so a method that throws still counts as found.
                    called = true;
                    Invoke(behaviour, method, arguments);
                }
            }
        }

        if (!called)
        {
            var what = refused ?? "no method of that name";
            EngineLog.LogError($"Animation event \"{animationEvent.functionName}\" of clip \"{clip.name}\" on {target.name} names {what}");
        }
    }

    /// <summary>
    /// Overloads come back together, and Fire calls each one that is marked and fits.
    /// </summary>
    private static MethodInfo[] Named(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => key.Item1.GetMethods(AnyInstance)
            .Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition && m.DeclaringType != typeof(object))
            .ToArray());

    private static bool TryArguments(MethodInfo method, AnimationEvent animationEvent, out object?[] arguments)
    {
        var parameters = method.GetParameters();
        arguments = [];
        if (parameters.Length == 0)
        {
            return true;
        }

        if (parameters.Length > 1)
        {
            return false;
        }

        var type = parameters[0].ParameterType;
        object? value = type == typeof(float) ? animationEvent.floatParameter
            : type == typeof(int) ? animationEvent.intParameter
            : type == typeof(bool) ? animationEvent.intParameter != 0
            : type == typeof(string) ? animationEvent.stringParameter
            : type.IsEnum ? Enum.ToObject(type, animationEvent.intParameter)
            : type == typeof(AnimationEvent) ? animationEvent
            : null;
        arguments = [value];
        // Null means a parameter type outside the list above, except for string, where an unset
        // parameter is passed on as null.
        return value is not null || type == typeof(string);
    }

    private static void Invoke(Behaviour behaviour, MethodInfo method, object?[] arguments)
    {
        try
        {
            method.Invoke(behaviour, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            behaviour.Runtime.Application.ReportException(e.InnerException);
        }
    }
}
