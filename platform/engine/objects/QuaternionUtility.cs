using System.Numerics;

namespace Platform.Engine;

/// <summary>Rotations built from directions.</summary>
public static class QuaternionUtility
{
    /// <summary>
    /// The rotation whose forward axis (+Z) points along <paramref name="forward"/> and whose up axis lies as close to
    /// <paramref name="upwards"/> as it can; identity for a zero forward, and a forward along the up uses +Z as the up.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(upwards, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(Vector3.UnitZ, forward);
            if (right.LengthSquared() < 1e-12f)
            {
                right = Vector3.UnitX;
            }
        }

        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f)));
    }

    /// <summary>The look rotation with the world's up (+Y).</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);
}
