namespace Platform.Engine;

/// <summary>A call at a time of a clip: the named method of the behaviours on the animated object, with one of the parameters.</summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float time;

    public string functionName = "";

    public float floatParameter;

    /// <summary>Also given to bool (non-zero is true) and enumeration parameters.</summary>
    public int intParameter;

    public string? stringParameter;
}
