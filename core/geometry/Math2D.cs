using System.Numerics;
using PortableMath = Orn.Pell.Core.Math;

namespace Trn.Utils;

/// <summary>2D segment intersection and the segment-polyline test built on it.</summary>
public class Math2D
{
    /// <summary>
    /// Intersects segment a→b with segment c→d so that a + t·(b − a) = c + tau·(d − c): -1 for parallel segments
    /// (<paramref name="t"/> and <paramref name="tau"/> untouched), 1 when the crossing lies on both, else 0.
    /// </summary>
    public static int SegmentTest(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ref float t, ref float tau)
    {
        var m = new Matrix2x2(b - a, c - d);
        if (PortableMath.Approximately(m.determinant, 0f))
        {
            return -1;
        }

        var parameters = (c - a) * m.inverse;
        t = parameters.X;
        tau = parameters.Y;
        return InUnit(t) && InUnit(tau) ? 1 : 0;
    }

    /// <summary>
    /// True when segment a→b runs between two crossings of the open polyline (its last point is not joined to the first):
    /// the part of a→b between the first two crossings, cut to the segment, has a length.
    /// </summary>
    public static bool PolygonTest(IList<Vector2> polygon, Vector2 a, Vector2 b)
    {
        float? first = null;
        for (var i = 0; i + 1 < polygon.Count; i++)
        {
            float t = 0f, tau = 0f;
            if (SegmentTest(a, b, polygon[i], polygon[i + 1], ref t, ref tau) == -1 || tau < 0f || tau >= 1f)
            {
                continue;
            }

            if (first is not { } t0)
            {
                first = t;
                continue;
            }

            var (from, to) = CutToSegment(a, b, t0, t);
            return !PortableMath.Approximately(Vector2.Distance(from, to), 0f);
        }

        return false;
    }

    // The piece of a→b between the crossings t0 and t1, limited to the segment itself.
    private static (Vector2, Vector2) CutToSegment(Vector2 a, Vector2 b, float t0, float t1)
    {
        var p0 = a + (b - a) * t0;
        var p1 = a + (b - a) * t1;
        return (Place(t0), Place(t1)) switch
        {
            (Side.Before, Side.Before) => (a, a),
            (Side.Before, Side.Within) => (a, p1),
            (Side.Before, Side.After) => (a, b),
            (Side.Within, Side.Before) => (a, p0),
            (Side.Within, Side.Within) => (p0, p1),
            (Side.Within, Side.After) => (p0, b),
            (Side.After, Side.Before) => (a, b),
            (Side.After, Side.Within) => (p1, b),
            _ => (b, b),
        };
    }

    // NaN falls after the segment: it is neither below 0 nor within [0, 1].
    private static Side Place(float t) => t < 0f ? Side.Before : InUnit(t) ? Side.Within : Side.After;

    private static bool InUnit(float value) => value >= 0f && value <= 1f;

    private enum Side
    {
        Before,
        Within,
        After,
    }
}
