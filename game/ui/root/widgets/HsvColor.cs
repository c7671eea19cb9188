using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>Hue (0 to 1), saturation and value of a colour and back; a value above 1 scales the colour past the standard range.</summary>
public static class HsvColor
{
    public static (float h, float s, float v) FromRgb(Color color)
    {
        var max = Math.Max(color.r, Math.Max(color.g, color.b));
        var min = Math.Min(color.r, Math.Min(color.g, color.b));
        var delta = max - min;
        if (max <= 0f || delta <= 0f)
        {
            return (0f, 0f, max);
        }

        var h = color.r == max ? (color.g - color.b) / delta : color.g == max ? 2f + (color.b - color.r) / delta : 4f + (color.r - color.g) / delta;
        h /= 6f;
        return (h < 0f ? h + 1f : h, delta / max, max);
    }

    /// <summary>The opaque colour of the hue, saturation and value, unclamped.</summary>
    public static Color ToRgb(float h, float s, float v)
    {
        var sector = h * 6f;
        var i = (int)Math.Floor(sector);
        var f = sector - i;
        var (p, q, t) = (v * (1f - s), v * (1f - s * f), v * (1f - s * (1f - f)));
        return (((i % 6) + 6) % 6) switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
