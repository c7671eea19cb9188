/*
 * Looks a colour up by walking the keys in ascending time and blending the two around the asked
 * time. The constructor sorts its keys, but the list is public, so code that edits it must keep
 * that order.
 */
namespace Platform.Engine;

/// <summary>Colours at times from 0 to 1, blended linearly between them and held past the ends.</summary>
public sealed class ParticleGradient
{
    public List<(float Time, Color Color)> keys = new();

    public ParticleGradient()
    {
    }

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToList();
    }

    public Color Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Color.white;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        // The first key not before the time ends the segment: keys at 0 and 0.5 give t = 0.5 for
        // time 0.25. Two keys at one time make a hard step.
        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (start, end) = (keys[i - 1], keys[i]);
                var t = end.Time > start.Time ? (time - start.Time) / (end.Time - start.Time) : 1f;
                return new Color(
                    start.Color.r + (end.Color.r - start.Color.r) * t,
                    start.Color.g + (end.Color.g - start.Color.g) * t,
                    start.Color.b + (end.Color.b - start.Color.b) * t,
                    start.Color.a + (end.Color.a - start.Color.a) * t);
            }
        }

        return keys[^1].Color;
    }
}
