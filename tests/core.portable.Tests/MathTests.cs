/*
 * Pins the numeric behaviour of the library's own Math class, reached through the PellMath alias
 * so that it doesn't clash with System.Math. The tests concentrate on results that a rewrite on
 * top of the standard functions could change: midpoint rounding, NaN and infinity, overflow, and
 * wrapping of angles. Expected values are mostly exact, so even a change in the last bit of a
 * result can fail a test.
 */
using Orn.Pell.Core;
using PellMath = Orn.Pell.Core.Math;

namespace Core.Portable.Tests;

public class MathTests
{
    [Fact]
    public void Round_HalvesAwayFromZero_ButDigitsToEven()
    {
        Assert.Equal(3.0, PellMath.Round(2.5));
        Assert.Equal(-3.0, PellMath.Round(-2.5));
        // Passing a digit count of 0 is not the same as leaving it out: 2.5 goes to the even 2
        // here, but to 3 above.
        Assert.Equal(2.0, PellMath.Round(2.5, 0));
        // 0.125 is exact in binary, so this is a true midpoint and goes to the even digit, 0.12.
        Assert.Equal(0.12, PellMath.Round(0.125, 2));
        Assert.Equal(3.0, PellMath.Round(2.5, 0, MidpointRounding.AwayFromZero));
        Assert.Equal(2.0, PellMath.Round(2.5, MidpointRounding.ToEven));
        Assert.Equal(3f, PellMath.Round(2.5f));
    }

    /// <summary>
    /// Large finite values saturate, so 3e9 gives int.MaxValue, yet both infinities give
    /// int.MinValue and NaN gives 0. A plain saturating cast would turn positive infinity into
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0, 1)]
    [InlineData(-0.5f, 0, -1, -1)]
    [InlineData(-2.5f, -2, -3, -3)]
    [InlineData(float.PositiveInfinity, int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue, int.MinValue, int.MinValue)]
    [InlineData(float.NaN, 0, 0, 0)]
    [InlineData(3e9f, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void ToInt_TruncatesAndSaturates(float value, int ceil, int floor, int round)
    {
        Assert.Equal(ceil, PellMath.CeilToInt(value));
        Assert.Equal(floor, PellMath.FloorToInt(value));
        Assert.Equal(round, PellMath.RoundToInt(value));
    }

    [Fact]
    public void Abs_OfTheSmallestValue()
    {
        // The smallest int and long have no positive counterpart and come back unchanged, still
        // negative, while the short overload below throws.
        Assert.Equal(int.MinValue, PellMath.Abs(int.MinValue));
        Assert.Equal(long.MinValue, PellMath.Abs(long.MinValue));
        Assert.Equal(5, PellMath.Abs(-5));
        Assert.Throws<OverflowException>(() => PellMath.Abs((short)-32768));
    }

    /// <summary>
    /// The result takes the sign of the length: -1 becomes 359, where the % operator would give -1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 360f, 359f)]
    [InlineData(370f, 360f, 10f)]
    public void Repeat(float t, float length, float expected)
    {
        Assert.Equal(expected, PellMath.Repeat(t, length));
    }

    /// <summary>
    /// The result is the shortest signed turn, above -180 and up to 180: 350 - 10 is 340, which
    /// wraps to -20. A half turn stays positive, so -540 gives 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, -540f, 180f)]
    public void DeltaAngle(float current, float target, float expected)
    {
        Assert.Equal(expected, PellMath.DeltaAngle(current, target));
    }

    [Fact]
    public void AngleAndInterpolationHelpers()
    {
        Assert.Equal(1f, PellMath.PingPong(3f, 2f));
        // The turn from 350 to 10 is +20 and half of it is added to 350. The result isn't wrapped
        // back to 0.
        Assert.Equal(360f, PellMath.LerpAngle(350f, 10f, 0.5f));
        Assert.Equal(5f, PellMath.Lerp(0f, 10f, 0.5f));
        Assert.Equal(10f, PellMath.Lerp(0f, 10f, 2f));
        Assert.Equal(3f, PellMath.MoveTowards(1f, 10f, 2f));
        Assert.Equal(10f, PellMath.MoveTowards(9f, 10f, 2f));
        Assert.Equal(-1f, PellMath.MoveTowards(1f, -10f, 2f));
        // A negative step moves away from the target: the shortest turn is -20, so the angle goes
        // from 10 up to 12.
        Assert.Equal(12f, PellMath.MoveTowardsAngle(10f, 350f, -2f));
        Assert.Throws<ArithmeticException>(() => PellMath.MoveTowards(0f, float.NaN, 1f));
    }

    /// <summary>
    /// Equal ends give 0, which avoids a division by zero. Descending ranges work too: from 10 to
    /// 0, the value 2.5 is (10 - 2.5) / 10 = 0.75. Results are held within 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 7f, 0f)]
    [InlineData(5f, 5f, -7f, 0f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(10f, 0f, -1f, 1f)]
    [InlineData(10f, 0f, 11f, 0f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 11f, 1f)]
    [InlineData(float.NaN, 10f, 1f, 0f)]
    public void InverseLerp(float from, float to, float value, float expected)
    {
        Assert.Equal(expected, PellMath.InverseLerp(from, to, value));
    }

    [Fact]
    public void Gamma_CurvesWithinAbsmaxOnly()
    {
        // The magnitude 4 lies beyond the limit 2, so the value passes through without the curve.
        Assert.Equal(-4f, PellMath.Gamma(-4f, 2f, 0.5f));
        // (1 / 4) squared, times 4, is 0.25. The curve works on the magnitude and then restores
        // the sign.
        Assert.Equal(0.25f, PellMath.Gamma(1f, 4f, 2f));
        Assert.Equal(-0.25f, PellMath.Gamma(-1f, 4f, 2f));
    }

    [Fact]
    public void Approximately()
    {
        // 1e-45f is the smallest positive float, so the comparison with zero still needs an
        // absolute tolerance.
        Assert.True(PellMath.Approximately(0f, 1e-45f));
        Assert.False(PellMath.Approximately(1f, 1.000002f));
        Assert.True(PellMath.Approximately(1f, 1.0000005f));
    }

    [Fact]
    public void MinMax_OfArrays_UseTheComparatorOrder()
    {
        Assert.Equal(0, PellMath.Max(Array.Empty<int>()));
        Assert.Equal(0.0, PellMath.Min(Array.Empty<double>()));
        // The comparer sorts NaN below every number, so Max skips it while Min returns it. The
        // two-argument overloads differ: there NaN wins in both.
        Assert.Equal(1.0, PellMath.Max(double.NaN, 1.0, double.NaN));
        Assert.True(double.IsNaN(PellMath.Min(1.0, double.NaN, 0.0)));
        Assert.True(float.IsNaN(PellMath.Max(float.NaN, float.NaN, float.NaN)));
        Assert.Equal(-3L, PellMath.Min(2L, -3L, 5L));
        Assert.Equal(9, PellMath.Max(1, 9, 3));
    }

    [Fact]
    public void MinMax_OfTwoFloats_PropagateNaN()
    {
        Assert.True(float.IsNaN(PellMath.Max(float.NaN, 1f)));
        Assert.True(double.IsNaN(PellMath.Min(1.0, double.NaN)));
    }

    [Fact]
    public void Clamp_LetsNaNThrough()
    {
        Assert.Equal(0f, PellMath.Clamp01(-1f));
        Assert.Equal(1f, PellMath.Clamp01(2f));
        // NaN compares false with both bounds, so neither limit applies.
        Assert.True(float.IsNaN(PellMath.Clamp(float.NaN, 0f, 1f)));
        Assert.Equal(3, PellMath.Clamp(7, 1, 3));
        Assert.Equal(1, PellMath.Clamp(-7, 1, 3));
    }

    [Fact]
    public void DivRem_TruncatesAndFailsOnZero()
    {
        var remainder = new RefObject<int>();
        Assert.Equal(-2, PellMath.DivRem(-7, 3, remainder));
        // The remainder takes the sign of the dividend: -7 = 3 * -2 - 1, and below 7 = -3 * -2 +
        // 1.
        Assert.Equal(-1, remainder.Value);
        var wide = new RefObject<long>();
        Assert.Equal(-2L, PellMath.DivRem(7L, -3L, wide));
        Assert.Equal(1L, wide.Value);
        Assert.Throws<DivideByZeroException>(() => PellMath.DivRem(1, 0, remainder));
    }

    [Fact]
    public void SignAndOtherArithmetic()
    {
        Assert.Throws<ArithmeticException>(() => PellMath.Sign(double.NaN));
        Assert.Equal(-1, PellMath.Sign((short)-4));
        Assert.Equal(4611686014132420609L, PellMath.BigMul(int.MaxValue, int.MaxValue));
        // The quotient 1.5 rounds to the even 2, so the remainder is 3 - 4 = -1, where % would
        // give 1.
        Assert.Equal(-1.0, PellMath.IeeeRemainder(3.0, 2.0));
        Assert.Equal(3f, PellMath.Log(8f, 2f));
        Assert.Equal(2f, PellMath.Ceil(1.2f));
    }

    [Fact]
    public void Constants()
    {
        // Pi and E are five-decimal values, not those of System.Math, so results computed from
        // them differ slightly.
        Assert.Equal(3.14159, PellMath.Pi);
        Assert.Equal(2.71828, PellMath.E);
        Assert.Equal(float.Epsilon, PellMath.Epsilon);
        // One float step below the float nearest to pi / 180.
        Assert.Equal(BitConverter.SingleToInt32Bits((float)(System.Math.PI / 180)) - 1, BitConverter.SingleToInt32Bits(PellMath.Deg2Rad));
        Assert.Equal(57.29578f, PellMath.Rad2Deg);
    }
}
