using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>Size units and pixels per unit of a screen from the size presets: interpolated between neighbours, clamped to the ends.</summary>
internal static class PresetSizeWalk
{
    /// <summary>The units for a screen whose reference side is <paramref name="side"/> inches; the walk starts from the given values.</summary>
    public static (float SizeUnits, float PixelsPerUnit) Evaluate(
        IEnumerable<CanvasScalerAdvancedPresetsData.Preset> presets, Func<Vector2, float> selector, float side, float sizeUnits, float pixelsPerUnit)
    {
        CanvasScalerAdvancedPresetsData.Preset? previous = null;
        foreach (var current in presets.OrderBy(p => selector(p.sizeInch.ToVector())))
        {
            var key = selector(current.sizeInch.ToVector());
            if (side < key)
            {
                if (previous is not { } before)
                {
                    return (current.sizeUnits, current.pixelsPerUnit);
                }

                var keyBefore = selector(before.sizeInch.ToVector());
                if (key - keyBefore == 0)
                {
                    return (before.sizeUnits, before.pixelsPerUnit);
                }

                return (Lerp(before.sizeUnits, current.sizeUnits), Lerp(before.pixelsPerUnit, current.pixelsPerUnit));

                float Lerp(float from, float to) => from + (side - keyBefore) * (to - from) / (key - keyBefore);
            }

            previous = current;
        }

        return previous is { } last ? (last.sizeUnits, last.pixelsPerUnit) : (sizeUnits, pixelsPerUnit);
    }

    /// <summary>
    /// Raises the units so that the screen's other side spans at least what the limiting aspect ratio gives it; the
    /// limitation is in force only when both its numbers are at least 1.
    /// </summary>
    public static float LimitAspect(
        float sizeUnits, Vector2 screen, Vector2Int limitation, Func<Vector2, float> selector, Func<Vector2, float> crossSelector)
    {
        if (limitation.x < 1 || limitation.y < 1)
        {
            return sizeUnits;
        }

        var limit = new Vector2(limitation.x, limitation.y);
        var (a, b, c, d) = (selector(screen), crossSelector(screen), selector(limit), crossSelector(limit));
        return b * (sizeUnits / a) < d * (sizeUnits / c) ? a * (d * (sizeUnits / c)) / b : sizeUnits;
    }
}
