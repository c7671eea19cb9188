using System.Numerics;

namespace Platform.Engine;

/// <summary>Turning and stretching vectors by bounded steps.</summary>
public static class VectorUtility
{
    /// <summary>
    /// Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxRadiansDelta"/> radians
    /// and moves its length towards the target's by at most <paramref name="maxMagnitudeDelta"/>; a zero vector at either
    /// end moves straight towards the target by at most that length.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        var (fromLength, toLength) = (current.Length(), target.Length());
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            var gap = target - current;
            var distance = gap.Length();
            return distance <= maxMagnitudeDelta || distance == 0f ? target : current + gap / distance * maxMagnitudeDelta;
        }

        var (from, to) = (current / fromLength, target / toLength);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        var length = fromLength + Math.Clamp(toLength - fromLength, -maxMagnitudeDelta, maxMagnitudeDelta);
        if (angle <= maxRadiansDelta)
        {
            return to * length;
        }

        var turn = QuaternionUtility.FromToRotation(from, to);
        var step = Quaternion.Slerp(Quaternion.Identity, turn, maxRadiansDelta / angle);
        return Vector3.Normalize(Vector3.Transform(from, step)) * length;
    }
}
