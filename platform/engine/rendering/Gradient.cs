namespace Platform.Engine;

/// <summary>
/// A colour gradient over 0 to 1: colour keys and alpha keys, each blended linearly between its neighbours and held past
/// the ends. Without keys it is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];
    private GradientAlphaKey[] _alphaKeys = [];

    /// <summary>The colour keys, kept in time order.</summary>
    public GradientColorKey[] colorKeys
    {
        get => _colorKeys;
        set => _colorKeys = [.. (value ?? []).OrderBy(static k => k.time)];
    }

    /// <summary>The alpha keys, kept in time order.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => _alphaKeys;
        set => _alphaKeys = [.. (value ?? []).OrderBy(static k => k.time)];
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        var (r, g, b) = EvaluateColor(time);
        return new Color(r, g, b, EvaluateAlpha(time));
    }

    private (float R, float G, float B) EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0)
        {
            return (1f, 1f, 1f);
        }

        var (from, to, t) = Segment(keys.Length, i => keys[i].time, time);
        var (a, b) = (keys[from].color, keys[to].color);
        return (a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (keys.Length == 0)
        {
            return 1f;
        }

        var (from, to, t) = Segment(keys.Length, i => keys[i].time, time);
        return keys[from].alpha + (keys[to].alpha - keys[from].alpha) * t;
    }

    // The two keys around the time and the fraction between them.
    private static (int From, int To, float T) Segment(int count, Func<int, float> timeOf, float time)
    {
        if (time <= timeOf(0))
        {
            return (0, 0, 0f);
        }

        for (var i = 1; i < count; i++)
        {
            var end = timeOf(i);
            if (time <= end)
            {
                var start = timeOf(i - 1);
                return (i - 1, i, end > start ? (time - start) / (end - start) : 1f);
            }
        }

        return (count - 1, count - 1, 0f);
    }
}
