using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Engine;

/// <summary>
/// Order-2 spherical harmonics: nine coefficients per colour channel, in the order constant, y, z, x, xy, yz, 3z²−1, xz,
/// x²−y², each already holding its basis constant, so that the light on a unit normal n is the sum of coefficient times
/// polynomial. A directional light added along d (the direction the light comes from) lights a normal facing d with about
/// its colour times intensity.
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    // Basis constants squared, times the cosine lobe's band factors (π, 2π/3, π/4).
    private const float Band0 = 0.0795774715f * MathF.PI;
    private const float Band1 = 0.2387324146f * MathF.PI * 2f / 3f;
    private const float Band2Cross = 1.1936620732f * MathF.PI / 4f;
    private const float Band2Zonal = 0.0994718394f * MathF.PI / 4f;
    private const float Band2Diff = 0.2984155183f * MathF.PI / 4f;

    private Coefficients _c;

    /// <summary>Coefficient <paramref name="coefficient"/> (0..8) of channel <paramref name="rgb"/> (0 red, 1 green, 2 blue).</summary>
    public float this[int rgb, int coefficient]
    {
        readonly get => _c[Index(rgb, coefficient)];
        set => _c[Index(rgb, coefficient)] = value;
    }

    /// <summary>Adds a light from the direction <paramref name="direction"/> (normalised here).</summary>
    public void AddDirectionalLight(Vector3 direction, Color color, float intensity)
    {
        var d = Vector3.Normalize(direction);
        Span<float> basis =
        [
            Band0, Band1 * d.Y, Band1 * d.Z, Band1 * d.X,
            Band2Cross * d.X * d.Y, Band2Cross * d.Y * d.Z, Band2Zonal * (3f * d.Z * d.Z - 1f), Band2Cross * d.X * d.Z,
            Band2Diff * (d.X * d.X - d.Y * d.Y),
        ];
        Span<float> channels = [color.r * intensity, color.g * intensity, color.b * intensity];
        for (var rgb = 0; rgb < 3; rgb++)
        {
            for (var i = 0; i < 9; i++)
            {
                this[rgb, i] += channels[rgb] * basis[i];
            }
        }
    }

    /// <summary>Adds a constant light.</summary>
    public void AddAmbientLight(Color color)
    {
        this[0, 0] += color.r;
        this[1, 0] += color.g;
        this[2, 0] += color.b;
    }

    /// <summary>The light on the unit normal n.</summary>
    public readonly Color Evaluate(Vector3 n)
    {
        Span<float> poly = [1f, n.Y, n.Z, n.X, n.X * n.Y, n.Y * n.Z, 3f * n.Z * n.Z - 1f, n.X * n.Z, n.X * n.X - n.Y * n.Y];
        Span<float> sum = [0f, 0f, 0f];
        for (var rgb = 0; rgb < 3; rgb++)
        {
            for (var i = 0; i < 9; i++)
            {
                sum[rgb] += this[rgb, i] * poly[i];
            }
        }

        return new Color(sum[0], sum[1], sum[2], 1f);
    }

    public void Clear() => _c = default;

    public readonly bool Equals(SphericalHarmonicsL2 other) => ((ReadOnlySpan<float>)_c).SequenceEqual(other._c);

    public override readonly bool Equals(object? obj) => obj is SphericalHarmonicsL2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_c[0], _c[9], _c[18]);

    public static bool operator ==(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => a.Equals(b);

    public static bool operator !=(SphericalHarmonicsL2 a, SphericalHarmonicsL2 b) => !a.Equals(b);

    private static int Index(int rgb, int coefficient) =>
        (uint)rgb < 3 && (uint)coefficient < 9 ? rgb * 9 + coefficient
        : throw new ArgumentOutOfRangeException(nameof(coefficient), $"There is no coefficient [{rgb}, {coefficient}]");

    [InlineArray(27)]
    private struct Coefficients
    {
        private float _first;
    }
}
