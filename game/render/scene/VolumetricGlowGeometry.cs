using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// The 16-vertex mesh of a volumetric glow: a 4 × 4 grid over a rectangle in the glow object's local x-z plane whose rim
/// vertices carry the directions of their sides (tangent and, at corners, normal, scaled by 200) and the glow size, for
/// the glow shader to push them out.
/// </summary>
internal static class VolumetricGlowGeometry
{
    public const string VOLUMETRIC_GLOW_SHADER = "Hlx/Volumetric Glow/Volumetric Glow";
    public const string DYNAMIC_COLORS_KEYWORD = "DYNAMIC_COLORS_ON";
    public const int GLOW_MESH_VERTICES = 16;
    public const int GLOW_MESH_INDICES = 54;

    private const float SIDE_SCALE = 200f;

    public static readonly Vector3 X = new(1f, 0f, 0f);
    public static readonly Vector3 Y = new(0f, 0f, 1f);
    public static readonly Vector3 Z = new(0f, 1f, 0f);

    public static readonly int[] GLOW_MESH_TRIANGLES =
    [
        4, 5, 0, 0, 5, 1, 1, 5, 2, 2, 5, 6, 2, 6, 3, 3, 6, 7,
        4, 8, 5, 5, 8, 9, 5, 9, 6, 6, 9, 10, 6, 10, 7, 7, 10, 11,
        8, 12, 9, 9, 12, 13, 9, 13, 10, 10, 13, 14, 14, 15, 10, 10, 15, 11,
    ];

    // Per vertex, the side direction in the tangent and in the normal: 0 none, 1 +HX, 2 −HX, 3 +HY, 4 −HY.
    private static readonly byte[] TangentSide = [2, 2, 2, 4, 3, 0, 0, 4, 3, 0, 0, 4, 3, 1, 1, 1];
    private static readonly byte[] NormalSide = [3, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 4];

    /// <summary>Whether a vertex is one of the four at the rectangle's inner corners (5, 6, 9, 10).</summary>
    public static bool IsInner(int vertex) => vertex is 5 or 6 or 9 or 10;

    /// <summary>The rectangle of a transform: its centre, half-axes and unit normal in world space, and the unscaled model matrix.</summary>
    public static (Vector3 C, Vector3 HX, Vector3 HY, Vector3 N, Matrix4x4 Model) Quad(Transform transform)
    {
        var scale = transform.localScale;
        var unscale = Matrix4x4.CreateScale(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        var model = unscale * transform.localToWorldMatrix;
        var c = Vector3.Transform(Vector3.Zero, model);
        var hx = scale.X * 0.5f * Vector3.TransformNormal(X, model);
        var hy = scale.Z * 0.5f * Vector3.TransformNormal(Y, model);
        var z = Vector3.TransformNormal(Z, model);
        var length = z.Length();
        return (c, hx, hy, length > 1e-5f ? z / length : Vector3.Zero, model);
    }

    /// <summary>Writes one glow's vertices from index <paramref name="at"/> on.</summary>
    public static void Fill(Transform transform, float glowSize, bool restrictToGlowPlane, Span<Vector3> v, Span<Vector4> t, Span<Vector3> n,
        Span<Vector2> uv1, Span<Vector2> uv2, out Matrix4x4 model, out Vector3 centre, out Vector3 halfX, out Vector3 halfY)
    {
        var (c, hx, hy, normal, m) = Quad(transform);
        (model, centre, halfX, halfY) = (m, c, hx, hy);
        var first = new Vector2(normal.X, normal.Y);
        var second = new Vector2(normal.Z, restrictToGlowPlane ? 1f : 0f);
        for (var k = 0; k < GLOW_MESH_VERTICES; k++)
        {
            var (row, column) = (k / 4, k % 4);
            v[k] = c + (column < 2 ? -hx : hx) + (row < 2 ? -hy : hy);
            var tangent = Side(TangentSide[k], hx, hy);
            t[k] = TangentSide[k] == 0 ? Vector4.Zero : new Vector4(tangent * SIDE_SCALE, glowSize);
            n[k] = Side(NormalSide[k], hx, hy) * SIDE_SCALE;
            uv1[k] = first;
            uv2[k] = second;
        }
    }

    private static Vector3 Side(byte side, Vector3 hx, Vector3 hy) => side switch
    {
        1 => hx,
        2 => -hx,
        3 => hy,
        4 => -hy,
        _ => Vector3.Zero,
    };
}
