namespace Platform.Engine;

/// <summary>
/// A sub-state machine of a layer: a group of the layer's states (by name) and of nested machines, with behaviours of its
/// own. Its behaviours hear of every state inside it, and of each entry into the machine from a state outside it.
/// </summary>
public sealed class AnimatorStateMachine
{
    public string name = "";

    /// <summary>Names of the layer's states that belong to this machine.</summary>
    public List<string> states = new();

    public List<AnimatorStateMachine> stateMachines = new();

    /// <summary>Registered state behaviours with their field values (see <see cref="StateMachineBehaviours"/>).</summary>
    public List<StateMachineBehaviourEntry> behaviours = new();
}
