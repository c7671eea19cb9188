namespace Platform.Engine;

/// <summary>One clip of a legacy animation: its time, speed and wrap mode, and whether it plays.</summary>
public sealed class AnimationState
{
    private WrapMode _wrapMode;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0 ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>The state's own wrap mode; Default takes the clip's, and a clip's Default plays once.</summary>
    public WrapMode wrapMode
    {
        get => _wrapMode != WrapMode.Default ? _wrapMode : clip.wrapMode != WrapMode.Default ? clip.wrapMode : WrapMode.Once;
        set => _wrapMode = value;
    }

    /// <summary>True while it plays.</summary>
    public bool enabled { get; set; }

    public float weight { get; set; } = 1f;
}
