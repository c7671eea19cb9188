namespace Platform.Engine;

/// <summary>A state machine of a controller; later layers blend over earlier ones by their weight.</summary>
public sealed class AnimatorControllerLayer
{
    public string name = "Base Layer";
    public float defaultWeight = 1f;

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    public string defaultState = "";

    public List<AnimatorState> states = new();
    public List<AnimatorStateTransition> anyStateTransitions = new();

    /// <summary>Sub-state machines grouping some of the states.</summary>
    public List<AnimatorStateMachine> stateMachines = new();

    public AnimatorState? FindState(string stateName) => states.Find(s => s.name == stateName);

    /// <summary>The state whose short name hash or full path hash ("layer.state") is the given one.</summary>
    public AnimatorState? FindState(int stateHash) =>
        states.Find(s => s.nameHash == stateHash || Animator.StringToHash($"{name}.{s.name}") == stateHash);
}
