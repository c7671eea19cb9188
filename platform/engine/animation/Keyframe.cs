namespace Platform.Engine;

/// <summary>One key of an animation curve: a value at a time with its incoming and outgoing slopes.</summary>
public struct Keyframe
{
    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public float time { get; set; }

    public float value { get; set; }

    /// <summary>Slope arriving at the key; infinite makes the segment before it hold its start value.</summary>
    public float inTangent { get; set; }

    /// <summary>Slope leaving the key; infinite makes the segment after it hold the key's value.</summary>
    public float outTangent { get; set; }
}
