using System.Numerics;

namespace Trn.Prismo;

/// <summary>Column-vector matrix helpers: element (row r, column c) is M[r+1][c+1]; a point p becomes M × p.</summary>
internal static class ColumnMatrix
{
    /// <summary>A transform's row-vector matrix in column-vector form.</summary>
    public static Matrix4x4 FromTransform(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>A × B for column vectors (B applies first).</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => Matrix4x4.Multiply(a, b);

    /// <summary>The point through the matrix with perspective division.</summary>
    public static Vector3 Point(in Matrix4x4 m, Vector3 p)
    {
        var w = m.M41 * p.X + m.M42 * p.Y + m.M43 * p.Z + m.M44;
        var affine = Affine(in m, p);
        return w == 0f ? affine : affine / w;
    }

    /// <summary>The point through the upper three rows.</summary>
    public static Vector3 Affine(in Matrix4x4 m, Vector3 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);

    public static Vector3 Direction(in Matrix4x4 m, Vector3 d) => new(
        m.M11 * d.X + m.M12 * d.Y + m.M13 * d.Z,
        m.M21 * d.X + m.M22 * d.Y + m.M23 * d.Z,
        m.M31 * d.X + m.M32 * d.Y + m.M33 * d.Z);
}
