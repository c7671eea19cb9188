using System.Numerics;

namespace Platform.Engine;

/// <summary>Rotations as angles in degrees about X, Y and Z, applied Z first, then X, then Y.</summary>
public static class EulerAngles
{
    private const float ToRadians = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    /// <summary>Angles in degrees, each in 0..360, that give the rotation.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        float yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so all of it goes into yaw.
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap(pitch / ToRadians), Wrap(yaw / ToRadians), Wrap(roll / ToRadians));
    }

    private static float Wrap(float degrees) => (degrees % 360f + 360f) % 360f;
}
