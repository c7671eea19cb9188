using System.Numerics;
using Platform.Engine;

/// <summary>
/// Vector and matrix operations that write their result into <c>lval</c>, for per-frame code that makes no temporaries.
/// Matrices act on column vectors: element (row r, column c) is M[r+1][c+1], the translation in M14, M24, M34.
/// Results are computed before <c>lval</c> is written, so <c>lval</c> may also be an argument.
/// </summary>
public static class MATH
{
    public const float EPSILON = 0.00001f;

    public static float DOT(in Vector2 lhs, in Vector2 rhs) => lhs.X * rhs.X + lhs.Y * rhs.Y;

    public static float DOT(in Vector3 lhs, in Vector3 rhs) => lhs.X * rhs.X + lhs.Y * rhs.Y + lhs.Z * rhs.Z;

    public static float DOT(in Vector4 lhs, in Vector4 rhs) => lhs.X * rhs.X + lhs.Y * rhs.Y + lhs.Z * rhs.Z + lhs.W * rhs.W;

    public static void CROSS(ref Vector3 lval, in Vector3 lhs, in Vector3 rhs) => lval = new Vector3(
        lhs.Y * rhs.Z - lhs.Z * rhs.Y,
        lhs.Z * rhs.X - rhs.Z * lhs.X,
        rhs.Y * lhs.X - lhs.Y * rhs.X);

    /// <summary>The unit vector along <paramref name="rhs"/>; the zero vector when its length is within <see cref="EPSILON"/> or NaN.</summary>
    public static void NORMALIZE(ref Vector2 lval, in Vector2 rhs)
    {
        var length = MathF.Sqrt(DOT(rhs, rhs));
        lval = length > EPSILON ? Scaled(1f / length, rhs) : Vector2.Zero;
    }

    public static void NORMALIZE(ref Vector3 lval, in Vector3 rhs)
    {
        var length = MathF.Sqrt(DOT(rhs, rhs));
        lval = length > EPSILON ? Scaled(1f / length, rhs) : Vector3.Zero;
    }

    public static void NORMALIZE(ref Vector4 lval, in Vector4 rhs)
    {
        var length = MathF.Sqrt(DOT(rhs, rhs));
        lval = length > EPSILON ? Scaled(1f / length, rhs) : Vector4.Zero;
    }

    public static void ADD(ref Vector2 lval, in Vector2 lhs, in Vector2 rhs) => lval = new Vector2(lhs.X + rhs.X, lhs.Y + rhs.Y);

    public static void ADD(ref Vector3 lval, in Vector3 lhs, in Vector3 rhs) =>
        lval = new Vector3(lhs.X + rhs.X, lhs.Y + rhs.Y, lhs.Z + rhs.Z);

    public static void ADD(ref Vector4 lval, in Vector4 lhs, in Vector4 rhs) =>
        lval = new Vector4(lhs.X + rhs.X, lhs.Y + rhs.Y, lhs.Z + rhs.Z, lhs.W + rhs.W);

    public static void SUB(ref Vector2 lval, in Vector2 lhs, in Vector2 rhs) => lval = new Vector2(lhs.X - rhs.X, lhs.Y - rhs.Y);

    public static void SUB(ref Vector3 lval, in Vector3 lhs, in Vector3 rhs) =>
        lval = new Vector3(lhs.X - rhs.X, lhs.Y - rhs.Y, lhs.Z - rhs.Z);

    public static void SUB(ref Vector4 lval, in Vector4 lhs, in Vector4 rhs) =>
        lval = new Vector4(lhs.X - rhs.X, lhs.Y - rhs.Y, lhs.Z - rhs.Z, lhs.W - rhs.W);

    public static void MUL(ref Vector2 lval, float lhs, in Vector2 rhs) => lval = Scaled(lhs, rhs);

    public static void MUL(ref Vector3 lval, float lhs, in Vector3 rhs) => lval = Scaled(lhs, rhs);

    public static void MUL(ref Vector4 lval, float lhs, in Vector4 rhs) => lval = Scaled(lhs, rhs);

    /// <summary>Transforms a point, with the perspective divide.</summary>
    public static void MUL_POINT(ref Vector3 lval, in Matrix4x4 lhs, in Vector3 rhs)
    {
        var w = lhs.M44 + (lhs.M41 * rhs.X + lhs.M42 * rhs.Y + lhs.M43 * rhs.Z);
        var inverseW = 1f / w;
        lval = new Vector3(
            (lhs.M14 + (lhs.M11 * rhs.X + lhs.M12 * rhs.Y + lhs.M13 * rhs.Z)) * inverseW,
            (lhs.M24 + (lhs.M21 * rhs.X + lhs.M22 * rhs.Y + lhs.M23 * rhs.Z)) * inverseW,
            (lhs.M34 + (lhs.M31 * rhs.X + lhs.M32 * rhs.Y + lhs.M33 * rhs.Z)) * inverseW);
    }

    /// <summary>Transforms a point by the top three rows, without the divide.</summary>
    public static void MUL_POINT_3x4(ref Vector3 lval, in Matrix4x4 lhs, in Vector3 rhs) => lval = new Vector3(
        lhs.M14 + (lhs.M11 * rhs.X + lhs.M12 * rhs.Y + lhs.M13 * rhs.Z),
        lhs.M24 + (lhs.M21 * rhs.X + lhs.M22 * rhs.Y + lhs.M23 * rhs.Z),
        lhs.M34 + (lhs.M31 * rhs.X + lhs.M32 * rhs.Y + lhs.M33 * rhs.Z));

    /// <summary>Transforms a direction: no translation.</summary>
    public static void MUL_VECTOR(ref Vector3 lval, in Matrix4x4 lhs, in Vector3 rhs) => lval = new Vector3(
        lhs.M11 * rhs.X + lhs.M12 * rhs.Y + lhs.M13 * rhs.Z,
        lhs.M21 * rhs.X + lhs.M22 * rhs.Y + lhs.M23 * rhs.Z,
        lhs.M31 * rhs.X + lhs.M32 * rhs.Y + lhs.M33 * rhs.Z);

    public static void MUL(ref Vector4 lval, in Matrix4x4 lhs, in Vector4 rhs) => lval = new Vector4(
        lhs.M11 * rhs.X + lhs.M12 * rhs.Y + lhs.M13 * rhs.Z + lhs.M14 * rhs.W,
        lhs.M21 * rhs.X + lhs.M22 * rhs.Y + lhs.M23 * rhs.Z + lhs.M24 * rhs.W,
        lhs.M31 * rhs.X + lhs.M32 * rhs.Y + lhs.M33 * rhs.Z + lhs.M34 * rhs.W,
        lhs.M41 * rhs.X + lhs.M42 * rhs.Y + lhs.M43 * rhs.Z + lhs.M44 * rhs.W);

    /// <summary>The full product <paramref name="lhs"/> · <paramref name="rhs"/>.</summary>
    public static void MUL(ref Matrix4x4 lval, in Matrix4x4 lhs, in Matrix4x4 rhs)
    {
        var product = default(Matrix4x4);
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                product[r, c] = lhs[r, 0] * rhs[0, c] + lhs[r, 1] * rhs[1, c] + lhs[r, 2] * rhs[2, c] + lhs[r, 3] * rhs[3, c];
            }
        }

        lval = product;
    }

    /// <summary>The product of two affine matrices, reading only their top three rows.</summary>
    public static void MUL_3x4(ref Matrix4x4 lval, in Matrix4x4 lhs, in Matrix4x4 rhs)
    {
        var product = Matrix4x4.Identity;
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                product[r, c] = lhs[r, 0] * rhs[0, c] + lhs[r, 1] * rhs[1, c] + lhs[r, 2] * rhs[2, c];
            }

            product[r, 3] = lhs[r, 3] + (lhs[r, 0] * rhs[0, 3] + lhs[r, 1] * rhs[1, 3] + lhs[r, 2] * rhs[2, 3]);
        }

        lval = product;
    }

    /// <summary>The translation of a matrix.</summary>
    public static void XTR(ref Vector3 lval, in Matrix4x4 rhs) => lval = new Vector3(rhs.M14, rhs.M24, rhs.M34);

    /// <summary>The rotation of a matrix whose trace is positive (the only case handled).</summary>
    public static void XTR(ref Quaternion lval, in Matrix4x4 rhs)
    {
        var w = MathF.Sqrt(rhs.M11 + 1f + rhs.M22 + rhs.M33) * 0.5f;
        var k = 1f / (4f * w);
        lval = new Quaternion((rhs.M32 - rhs.M23) * k, (rhs.M13 - rhs.M31) * k, (rhs.M21 - rhs.M12) * k, w);
    }

    /// <summary>The rotation of a unit quaternion followed by a translation.</summary>
    public static void TRS(ref Matrix4x4 lval, in Vector3 t, in Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        lval = new Matrix4x4(
            1f - 2f * (y * y + z * z), 2f * (x * y - z * w), 2f * (x * z + y * w), t.X,
            2f * (x * y + z * w), 1f - 2f * (x * x + z * z), 2f * (y * z - x * w), t.Y,
            2f * (x * z - y * w), 2f * (y * z + x * w), 1f - 2f * (x * x + y * y), t.Z,
            0f, 0f, 0f, 1f);
    }

    /// <summary>Maps normalised device coordinates to world space: camera-to-world times the inverse projection.</summary>
    public static void NDC_TO_WORLD(ref Matrix4x4 lval, Camera camera)
    {
        Matrix4x4.Invert(camera.projectionMatrix, out var clipToCamera);
        var cameraToWorld = camera.cameraToWorldMatrix;
        MUL(ref lval, cameraToWorld, clipToCamera);
    }

    private static Vector2 Scaled(float factor, in Vector2 v) => new(v.X * factor, v.Y * factor);

    private static Vector3 Scaled(float factor, in Vector3 v) => new(v.X * factor, v.Y * factor, v.Z * factor);

    private static Vector4 Scaled(float factor, in Vector4 v) => new(v.X * factor, v.Y * factor, v.Z * factor, v.W * factor);
}
