using System.Text.Json.Serialization;

namespace Platform.Engine;

/// <summary>A state of a layer: the clip it plays, its speed, the behaviours told of it and its transitions.</summary>
public sealed class AnimatorState
{
    public string name = "";

    /// <summary>The clip's resource path in the content; a loaded controller fills <see cref="motion"/> from it.</summary>
    public string? clip;

    public float speed = 1f;

    /// <summary>Shifts where in its clip the state plays, as a share of the clip's length.</summary>
    public float cycleOffset;

    /// <summary>A float parameter whose value is the cycle offset instead of <see cref="cycleOffset"/>; none when empty.</summary>
    public string? cycleOffsetParameter;

    /// <summary>Registered state behaviours with their field values (see <see cref="StateMachineBehaviours"/>).</summary>
    public List<StateMachineBehaviourEntry> behaviours = new();

    public List<AnimatorStateTransition> transitions = new();

    [JsonIgnore]
    public AnimationClip? motion;

    public int nameHash => Animator.StringToHash(name);
}
