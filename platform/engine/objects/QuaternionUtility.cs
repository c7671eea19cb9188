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

    /// <summary>The shortest rotation taking the direction <paramref name="from"/> onto <paramref name="to"/>; identity when either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            if (dot > 0f)
            {
                return Quaternion.Identity;
            }

            axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-12f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
