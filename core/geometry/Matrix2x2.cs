using System.Numerics;
using PortableMath = Orn.Pell.Core.Math;

namespace Trn.Utils;

/// <summary>A 2 by 2 matrix: <c>_a</c>, <c>_b</c> on top, <c>_c</c>, <c>_d</c> below; vectors multiply it as rows.</summary>
public readonly struct Matrix2x2
{
    private readonly float _a;
    private readonly float _b;
    private readonly float _c;
    private readonly float _d;

    public Matrix2x2(float a, float b, float c, float d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    public Matrix2x2(Vector2 top, Vector2 bottom) : this(top.X, top.Y, bottom.X, bottom.Y)
    {
    }

    public Vector2 top => new(_a, _b);

    public Vector2 bottom => new(_c, _d);

    public float determinant => _a * _d - _b * _c;

    /// <summary>The inverse, with elements that are approximately zero made exactly 0; a singular matrix fails.</summary>
    public Matrix2x2 inverse
    {
        get
        {
            var det = determinant;
            if (PortableMath.Approximately(det, 0f))
            {
                throw new SingularMatrixException();
            }

            var r = 1f / det;
            return new Matrix2x2(Clean(r * _d), Clean(_b * -r), Clean(_c * -r), Clean(r * _a));
        }
    }

    public static Matrix2x2 operator *(Matrix2x2 m, float v) => new(m._a * v, m._b * v, m._c * v, m._d * v);

    /// <summary>The row vector times the matrix.</summary>
    public static Vector2 operator *(Vector2 v, Matrix2x2 m) => new(v.X * m._a + v.Y * m._c, v.X * m._b + v.Y * m._d);

    private static float Clean(float value) => PortableMath.Approximately(value, 0f) ? 0f : value;
}
