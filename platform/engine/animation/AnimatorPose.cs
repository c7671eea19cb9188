namespace Platform.Engine;

/// <summary>The values an animator writes this update, blended across the two states of a layer and across layers.</summary>
internal sealed class AnimatorPose
{
    private readonly Dictionary<CurveKey, float> _values = new();
    private readonly Dictionary<CurveKey, float> _layer = new();

    public void Clear() => _values.Clear();

    public void BeginLayer() => _layer.Clear();

    /// <summary>Adds a clip at a time with a weight over what the layer holds so far.</summary>
    public void Add(AnimationClip? clip, float time, float weight)
    {
        if (clip is null)
        {
            return;
        }

        foreach (var curve in clip.curves)
        {
            var key = new CurveKey(curve.path, curve.type, curve.property);
            var value = curve.curve.Evaluate(time);
            _layer[key] = _layer.TryGetValue(key, out var under) ? under + (value - under) * weight : value;
        }
    }

    public void EndLayer(float weight)
    {
        foreach (var (key, value) in _layer)
        {
            _values[key] = _values.TryGetValue(key, out var under) ? under + (value - under) * weight : value;
        }
    }

    public IEnumerable<KeyValuePair<CurveKey, float>> Values => _values;

    internal readonly record struct CurveKey(string Path, string Type, string Property);
}
