/*
 * Stores each parameter as a float beside its declared type, with bools and triggers as 1 or 0, so
 * one comparison in Holds serves all types. Reset defines which parameters exist, and Set changes
 * only those. A layer tests its transitions through Holds, then calls Consume for the one it
 * takes.
 */
namespace Platform.Engine;

/// <summary>The current values of an animator's parameters, by name hash.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, (AnimatorControllerParameterType Type, float Value)> _values = new();

    public void Reset(AnimatorController? controller)
    {
        _values.Clear();
        foreach (var parameter in controller?.parameters ?? [])
        {
            var value = parameter.type switch
            {
                AnimatorControllerParameterType.Float => parameter.defaultFloat,
                AnimatorControllerParameterType.Int => parameter.defaultInt,
                _ => parameter.defaultBool ? 1f : 0f,
            };
            // The indexer lets a later parameter with the same hash replace an earlier one, where
            // Add would throw.
            _values[parameter.nameHash] = (parameter.type, value);
        }
    }

    /// <summary>
    /// Values are not converted between kinds: asking for a Float parameter as Int gives 0, the
    /// same as an unknown hash.
    /// </summary>
    public float Get(int id, AnimatorControllerParameterType type) =>
        _values.TryGetValue(id, out var entry) && Compatible(entry.Type, type) ? entry.Value : 0f;

    /// <summary>Sets a parameter of that kind; false when the controller has none by that hash.</summary>
    public bool Set(int id, AnimatorControllerParameterType type, float value)
    {
        if (!_values.TryGetValue(id, out var entry) || !Compatible(entry.Type, type))
        {
            return false;
        }

        // The declared type is kept, not the asked one. A Bool set as a Trigger stays a Bool, so
        // Consume will not reset it.
        _values[id] = (entry.Type, value);
        return true;
    }

    public bool Holds(AnimatorCondition condition)
    {
        // An unknown parameter fails the condition in every mode, including IfNot and NotEqual.
        if (!_values.TryGetValue(Animator.StringToHash(condition.parameter), out var entry))
        {
            return false;
        }

        var value = entry.Value;
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => value == condition.threshold,
            AnimatorConditionMode.NotEqual => value != condition.threshold,
            _ => false,
        };
    }

    /// <summary>Resets the triggers a transition used.</summary>
    public void Consume(AnimatorStateTransition transition)
    {
        // The condition's mode plays no part here: a trigger tested with IfNot is cleared too,
        // while other types keep their values.
        foreach (var condition in transition.conditions)
        {
            var id = Animator.StringToHash(condition.parameter);
            if (_values.TryGetValue(id, out var entry) && entry.Type == AnimatorControllerParameterType.Trigger)
            {
                _values[id] = (entry.Type, 0f);
            }
        }
    }

    // A bool and a trigger are set the same way.
    private static bool Compatible(AnimatorControllerParameterType actual, AnimatorControllerParameterType asked) =>
        actual == asked || (actual is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger
                            && asked is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger);
}
