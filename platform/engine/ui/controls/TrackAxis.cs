using System.Numerics;

namespace Platform.Engine;

/// <summary>What a slider and a scrollbar share: a direction along a track, and placing a rect along it.</summary>
internal static class TrackAxis
{
    public static int Axis(SliderDirection direction) => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SliderDirection direction) => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where the screen point falls along the track's rect, 0 to 1 in the value's direction.</summary>
    public static float Normalized(RectTransform track, Vector2 screenPoint, SliderDirection direction)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, null, out var local);
        var rect = track.rect;
        var axis = Axis(direction);
        var length = axis == 0 ? rect.width : rect.height;
        var offset = axis == 0 ? local.X - rect.xMin : local.Y - rect.yMin;
        var t = length <= 0f ? 0f : Math.Clamp(offset / length, 0f, 1f);
        return Reversed(direction) ? 1f - t : t;
    }

    /// <summary>Sets the anchors of the rect along the track's axis to span from..to (in the value's direction).</summary>
    public static void Place(RectTransform rect, SliderDirection direction, float from, float to)
    {
        var axis = Axis(direction);
        var (min, max) = Reversed(direction) ? (1f - to, 1f - from) : (from, to);
        var anchorMin = rect.anchorMin;
        var anchorMax = rect.anchorMax;
        anchorMin[axis] = min;
        anchorMax[axis] = max;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
    }
}
