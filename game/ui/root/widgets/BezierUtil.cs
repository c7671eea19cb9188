using System.Numerics;

namespace UI.Utils;

/// <summary>Cubic Bézier curves.</summary>
public static class BezierUtil
{
    /// <summary>The two inner control points of a cubic curve.</summary>
    public record struct CubicMiddlePoints(Vector3 p1, Vector3 p2);

    /// <summary>The curve's point at t, clamped to [0, 1].</summary>
    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
