using System.Numerics;
using Platform.Engine;

namespace Trn.UIExtensions;

/// <summary>Geometry of UI rects. Main thread only: the calls share one corner buffer.</summary>
public static class RectTransformExtensions
{
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>The axis-aligned box, in the local space of <paramref name="targetSpace"/>, holding the target's four world corners.</summary>
    public static Bounds GetBoundsRelativeTo(this RectTransform target, Transform targetSpace)
    {
        target.GetWorldCorners(Corners);
        return BoundsIn(Corners, targetSpace.worldToLocalMatrix);
    }

    /// <summary>The box of the points after the transform, from the smallest and largest x, y and z.</summary>
    public static Bounds BoundsIn(ReadOnlySpan<Vector3> points, Matrix4x4 transform)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in points)
        {
            var local = Vector3.Transform(point, transform);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(min, max);
        return bounds;
    }

    /// <summary>The local rect's position taken to world space as a point and its size as a vector.</summary>
    public static Rect GetWorldRect(this RectTransform rect)
    {
        var local = rect.rect;
        var position = rect.TransformPoint(new Vector3(local.position, 0f));
        var size = rect.TransformVector(new Vector3(local.size, 0f));
        return new Rect(position.X, position.Y, size.X, size.Y);
    }

    /// <summary>The world rect seen through the camera: from the screen point of its position to that of its far corner.</summary>
    public static Rect GetScreenRect(this RectTransform rect, Camera camera)
    {
        var world = GetWorldRect(rect);
        var p0 = camera.WorldToScreenPoint(new Vector3(world.position, 0f));
        var p1 = camera.WorldToScreenPoint(new Vector3(world.position + world.size, 0f));
        return new Rect(p0.X, p0.Y, p1.X - p0.X, p1.Y - p0.Y);
    }
}
