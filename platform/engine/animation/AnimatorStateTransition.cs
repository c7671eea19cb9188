namespace Platform.Engine;

/// <summary>
/// A way out of a state (or from any state): to the destination when every condition holds and, with an exit time, once the
/// state's normalised time passes it (every loop when it is below 1); the two states blend over the duration in seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    public string destination = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    public float duration;

    /// <summary>For transitions from any state: whether it may restart the state the layer is in.</summary>
    public bool canTransitionToSelf = true;
}
