namespace Platform.Engine;

/// <summary>A value over time through keys joined by cubic Hermite segments; before the first and after the last key it holds their values.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys = Array.Empty<Keyframe>();

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = keys;
    }

    /// <summary>A copy of the keys in time order; setting sorts a copy of the given keys.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = value.OrderBy(key => key.time).ToArray();
    }

    public int length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>The curve's value at the time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }

        var last = _keys.Length - 1;
        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }

        if (time >= _keys[last].time)
        {
            return _keys[last].value;
        }

        var next = 1;
        while (_keys[next].time <= time)
        {
            next++;
        }

        return Segment(_keys[next - 1], _keys[next], time);
    }

    private static float Segment(Keyframe start, Keyframe end, float time)
    {
        if (float.IsInfinity(start.outTangent) || float.IsInfinity(end.inTangent))
        {
            return start.value;
        }

        var span = end.time - start.time;
        var t = (time - start.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * start.value
            + (t3 - 2f * t2 + t) * start.outTangent * span
            + (-2f * t3 + 3f * t2) * end.value
            + (t3 - t2) * end.inTangent * span;
    }
}
