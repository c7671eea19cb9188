namespace Platform.Engine;

/// <summary>Curves of properties on an object tree and events at times; its length is the time of its last key or event.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public string name { get; set; } = "";

    public WrapMode wrapMode { get; set; }

    public bool isLooping => wrapMode == WrapMode.Loop;

    public float frameRate { get; set; } = 60f;

    /// <summary>Seconds from 0 to the last key or event.</summary>
    public float length { get; private set; }

    public IReadOnlyList<AnimationClipCurve> curves => _curves;

    /// <summary>The events in time order.</summary>
    public AnimationEvent[] events => _events.ToArray();

    /// <summary>Animates a property of the object at the path; a curve for the same property replaces the old one, a null curve removes it.</summary>
    public void SetCurve(string relativePath, string typeName, string propertyName, AnimationCurve? curve)
    {
        _curves.RemoveAll(c => c.path == relativePath && c.type == typeName && c.property == propertyName);
        if (curve is not null)
        {
            _curves.Add(new AnimationClipCurve { path = relativePath, type = typeName, property = propertyName, curve = curve });
        }

        UpdateLength();
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        _events.Add(animationEvent);
        _events.Sort((a, b) => a.time.CompareTo(b.time));
        UpdateLength();
    }

    /// <summary>Writes the clip's values at the time onto the object tree (no events are fired).</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        foreach (var curve in _curves)
        {
            AnimationPropertyBinding.Resolve(root, curve)?.Write(curve.curve.Evaluate(time));
        }
    }

    private void UpdateLength()
    {
        var keys = _curves.Where(c => c.curve.length > 0).Select(c => c.curve[c.curve.length - 1].time);
        length = keys.Concat(_events.Select(e => e.time)).DefaultIfEmpty(0f).Max();
    }
}
