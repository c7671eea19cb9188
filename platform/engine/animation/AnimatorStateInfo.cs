namespace Platform.Engine;

/// <summary>What a layer plays: the state, how far into it (1 per pass of its clip) and how fast.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string layerName, AnimatorState state, float time, float length, float speed)
    {
        shortNameHash = state.nameHash;
        fullPathHash = Animator.StringToHash($"{layerName}.{state.name}");
        this.length = length;
        normalizedTime = length > 0 ? time / length : 0f;
        this.speed = speed;
        loop = state.motion?.isLooping ?? false;
    }

    public int shortNameHash { get; }

    /// <summary>The hash of "layer name.state name".</summary>
    public int fullPathHash { get; }

    /// <summary>Passes of the clip so far: the whole part counts loops.</summary>
    public float normalizedTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True for the state's name or its "layer.state" path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == shortNameHash || hash == fullPathHash;
    }
}
