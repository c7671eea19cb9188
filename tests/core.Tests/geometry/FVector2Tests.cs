/*
 * Checks a two-component vector built on the Fixed64 number type: constants, arithmetic,
 * normalising, interpolation and conversions to and from the float vectors. F and V turn double
 * literals into fixed-point values, so expectations can be written as ordinary numbers. Results
 * are compared exactly, except where a normalised component has no exact binary form.
 */
namespace Core.Tests.Geometry;

using System.Numerics;
using Orn.Pell.Core.Types;
using Trn.EngineLess;

public class FVector2Tests
{
    private static Fixed64 F(double value) => Fixed64.FromDouble(value);

    private static FVector2 V(double x, double y) => new(F(x), F(y));

    [Fact]
    public void The_named_vectors()
    {
        Assert.Equal(V(0, 0), FVector2.zero);
        Assert.Equal(V(1, 1), FVector2.one);
        Assert.Equal(V(0, 1), FVector2.up);
        Assert.Equal(V(0, -1), FVector2.down);
        Assert.Equal(V(-1, 0), FVector2.left);
        Assert.Equal(V(1, 0), FVector2.right);
    }

    [Fact]
    public void Lengths_distances_and_products()
    {
        // The 3-4-5 triangle keeps the root whole; the distance cases below use the same
        // difference, (4,5) minus (1,1).
        var v = V(3, 4);
        Assert.Equal(F(25), v.sqrMagnitude);
        Assert.Equal(F(5), v.magnitude);
        Assert.Equal(F(5), FVector2.Magnitude(v));
        Assert.Equal(F(5), FVector2.Distance(V(1, 1), V(4, 5)));
        Assert.Equal(F(25), FVector2.DistanceSquared(V(1, 1), V(4, 5)));
        Assert.Equal(F(11), FVector2.Dot(V(1, 2), V(3, 4)));
        Assert.Equal(V(6, 8), v * F(2));
        Assert.Equal(V(6, 8), F(2) * v);
        Assert.Equal(V(1.5, 2), v / F(2));
        Assert.Equal(V(4, 6), v + V(1, 2));
        Assert.Equal(V(2, 2), v - V(1, 2));
        // Min and Max work per component, so the result (1,2) equals neither input.
        Assert.Equal(V(1, 2), FVector2.Min(V(1, 5), V(3, 2)));
        Assert.Equal(V(3, 5), FVector2.Max(V(1, 5), V(3, 2)));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 4, 0.6, 0.8)]
    [InlineData(0, -2, 0, -1)]
    public void Normalizing(double x, double y, double expectedX, double expectedY)
    {
        var v = V(x, y);
        var expected = V(expectedX, expectedY);

        // 0.6 and 0.8 cannot be represented exactly in binary, so two raw steps of error are
        // allowed.
        Assert.True(FVector2.Distance(expected, v.normalized) <= Fixed64.FromRaw(2));
        Assert.Equal(v.normalized, FVector2.Normalize(v));
        // This overload changes v in place, so the expected value is computed from a fresh vector.
        v.Normalize();
        Assert.Equal(FVector2.Normalize(V(x, y)), v);
    }

    [Fact]
    public void A_vector_too_short_to_measure_normalises_to_zero()
    {
        // Both components are nonzero, yet the result is zero rather than a unit vector; a length
        // of 0.5 is enough to normalise.
        Assert.Equal(FVector2.zero, new FVector2(Fixed64.FromRaw(42949), Fixed64.FromRaw(1)).normalized);
        Assert.Equal(FVector2.right, new FVector2(F(0.5), Fixed64.Zero).normalized);
    }

    /// <summary>
    /// The parameter is held to 0 to 1: -0.5 gives the start, 3 gives the end, and 0.25 gives a
    /// quarter of (4,8), which is (1,2).
    /// </summary>
    [Theory]
    [InlineData(-0.5, 0, 0)]
    [InlineData(0.25, 1, 2)]
    [InlineData(1, 4, 8)]
    [InlineData(3, 4, 8)]
    public void Lerp_clamps_its_parameter(double t, double expectedX, double expectedY)
    {
        Assert.Equal(V(expectedX, expectedY), FVector2.Lerp(V(0, 0), V(4, 8), F(t)));
    }

    [Fact]
    public void Float_vector_conversions_and_hash()
    {
        // Converting from Vector3 drops z, and converting back fills it with 0. The inputs are
        // exact in binary, so the round trip can be compared for equality.
        var v = (FVector2)new Vector3(1.5f, -2.25f, 9f);
        Assert.Equal(V(1.5, -2.25), v);
        Assert.Equal(new Vector2(1.5f, -2.25f), (Vector2)v);
        Assert.Equal(new Vector3(1.5f, -2.25f, 0f), (Vector3)v);
        Assert.Equal(V(0.5, 0.75), (FVector2)new Vector2(0.5f, 0.75f));
        // Shifting the y hash before the xor makes the order of the components count.
        Assert.Equal(F(1.5).GetHashCode() ^ (F(-2.25).GetHashCode() << 2), v.GetHashCode());
    }

    [Fact]
    public void Division_by_zero_fails_as_Fixed64_does()
    {
        Assert.Throws<DivideByZeroException>(() => V(1, 1) / Fixed64.Zero);
    }
}
