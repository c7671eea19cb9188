/*
 * Checks a signed fixed-point number held in a long whose low 32 bits are the fraction, so a raw
 * value stands for raw / 2^32. The tests build values with FromRaw and compare RawValue, which
 * exposes errors of a single unit. Three policies are kept apart: conversions from floating point
 * truncate toward zero, multiplication, division and square root round to nearest, and arithmetic
 * results outside the range saturate. Input with no usable answer, such as NaN, a zero divisor or
 * a negative root, throws instead.
 */
using Orn.Pell.Core.Types;

namespace Core.Portable.Tests.Types;

public class Fixed64Tests
{
    /// <summary>
    /// The raw form of 1, used as the unit in the test data: U / 2 is 0.5 and 3 * U / 2 is 1.5.
    /// </summary>
    private const long U = 1L << 32;

    [Fact]
    public void Constants_HaveTheirRawValues()
    {
        Assert.Equal(0L, Fixed64.Zero.RawValue);
        Assert.Equal(U, Fixed64.One.RawValue);
        Assert.Equal(long.MinValue, Fixed64.MinValue.RawValue);
        Assert.Equal(long.MaxValue, Fixed64.MaxValue.RawValue);
    }

    [Fact]
    public void Int32_RoundTripsExactly()
    {
        // The counter is a long because an int would wrap past int.MaxValue and the loop would not
        // end. The stride samples 65,552 values, and the list below adds the edges it can step
        // over.
        for (long i = int.MinValue; i <= int.MaxValue; i += 65521)
        {
            AssertIntRoundTrip((int)i);
        }

        foreach (int i in new[] { int.MinValue, -1, 0, 1, int.MaxValue })
        {
            AssertIntRoundTrip(i);
        }
    }

    /// <summary>
    /// Checks one integer both ways. A double holds every int exactly, so the comparisons need no
    /// tolerance.
    /// </summary>
    private static void AssertIntRoundTrip(int i)
    {
        Fixed64 value = Fixed64.FromInt32(i);
        Assert.Equal((long)i << 32, value.RawValue);
        Assert.Equal(i, value.ToDouble());
        Assert.Equal(value, Fixed64.FromDouble(i));
    }

    /// <summary>
    /// 0.00001f is about 42949.67 raw units and becomes 42949; the negative becomes -42949, where
    /// rounding down would give -42950. The last two rows are one raw unit, 2^-32, and half a unit,
    /// which is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, 42949L)]
    [InlineData(-0.00001f, -42949L)]
    [InlineData(1.5f, 3 * U / 2)]
    [InlineData(-2147483648f, long.MinValue)]
    [InlineData(2.3283064E-10f, 1L)]
    [InlineData(1.1641532E-10f, 0L)]
    public void FromFloat_TruncatesTowardZero(float value, long raw)
    {
        Assert.Equal(raw, Fixed64.FromFloat(value).RawValue);
        Assert.Equal(raw, ((Fixed64)value).RawValue);
    }

    /// <summary>
    /// 0.1 * 2^32 is 429496729.6, and the fraction is dropped. Just below 2^31 doubles are 2^-22
    /// apart, which is 1024 raw units, so the largest one maps to 2^63 - 1024, or long.MaxValue -
    /// 1023.
    /// </summary>
    [Theory]
    [InlineData(0.1, 429496729L)]
    [InlineData(-0.1, -429496729L)]
    [InlineData(2147483647.9999997615814208984375, long.MaxValue - 1023)] // the largest double below 2^31
    public void FromDouble_TruncatesTowardZero(double value, long raw)
    {
        Assert.Equal(raw, Fixed64.FromDouble(value).RawValue);
    }

    /// <summary>
    /// The upper bound is exclusive: 2^31 would need the raw value 2^63, one more than a long
    /// holds. Conversion throws here, whereas the arithmetic operators saturate.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(2147483648.0)]
    [InlineData(-2147483649.0)]
    public void FromDouble_OutsideTheRange_Fails(double value)
    {
        Assert.Throws<OverflowException>(() => Fixed64.FromDouble(value));
    }

    [Fact]
    public void ToFloat_ConvertsTheRawValueThenScales()
    {
        // 42949 fits a float exactly and the factor is a power of two, so no rounding takes place
        // and exact equality is justified.
        Assert.Equal(42949f * (1f / 4294967296f), Fixed64.FromRaw(42949).ToFloat());
        // 2^24 + 1 raw units do not fit a float mantissa: the raw conversion rounds to even first.
        Assert.Equal(16777216f / 4294967296f, Fixed64.FromRaw(16777217).ToFloat());
        Assert.Equal(-1.5f, (float)Fixed64.FromRaw(-3 * U / 2));
    }

    // Each row: left raw, right raw, exact result in raw units, expected raw.
    [Theory]
    [InlineData(3 * U / 2, 2 * U, 3 * U)]                    // 1.5 * 2 = 3 exactly
    [InlineData(1L, U / 2, 1L)]                              // 0.5 raw units: half away from zero
    [InlineData(1L, U / 2 - 1, 0L)]                          // just below a half
    [InlineData(-1L, U / 2, -1L)]                            // -0.5 raw units
    [InlineData(-1L, U / 2 - 1, 0L)]                         // just above -0.5
    [InlineData(3L, U / 2, 2L)]                              // 1.5 raw units
    [InlineData(long.MaxValue, 2 * U, long.MaxValue)]        // saturates high
    [InlineData(long.MinValue, 2 * U, long.MinValue)]        // saturates low
    [InlineData(long.MinValue, -U, long.MaxValue)]           // 2^31 does not fit
    public void Multiply_RoundsToNearestHalvesAwayFromZero(long a, long b, long expected)
    {
        // Both operands carry 32 fraction bits, so the exact result is a * b / 2^32 and the
        // intermediate product can exceed 64 bits. For long.MinValue and -U it is 2^63, one above
        // the maximum, hence saturation. Swapping the operands must not change the rounding.
        Assert.Equal(expected, (Fixed64.FromRaw(a) * Fixed64.FromRaw(b)).RawValue);
        Assert.Equal(expected, (Fixed64.FromRaw(b) * Fixed64.FromRaw(a)).RawValue);
    }

    /// <summary>
    /// The exact quotient in raw units is a * 2^32 / b. For 2 and 3 * U that is 2/3, which rounds
    /// to 1; for U and 1 it is 2^64, far outside a long.
    /// </summary>
    [Theory]
    [InlineData(1L, 2 * U, 1L)]                    // 0.5 raw units
    [InlineData(1L, -2 * U, -1L)]                  // -0.5 raw units
    [InlineData(1L, 3 * U, 0L)]                    // 1/3
    [InlineData(2L, 3 * U, 1L)]                    // 2/3
    [InlineData(-2L, 3 * U, -1L)]                  // -2/3
    [InlineData(U, 3 * U, 1431655765L)]            // 4294967296/3 = 1431655765.33
    [InlineData(2 * U, 3 * U, 2863311531L)]        // 8589934592/3 = 2863311530.67
    [InlineData(7 * U, 2 * U, 7 * U / 2)]          // 3.5 exactly
    [InlineData(U, 1L, long.MaxValue)]             // 2^64 saturates
    [InlineData(long.MinValue, -U, long.MaxValue)] // -2^31 / -1 saturates
    public void Divide_RoundsToNearestHalvesAwayFromZero(long a, long b, long expected)
    {
        Assert.Equal(expected, (Fixed64.FromRaw(a) / Fixed64.FromRaw(b)).RawValue);
    }

    [Fact]
    public void Divide_ByZero_Fails()
    {
        // Division by zero throws and does not saturate, although a tiny divisor such as one raw
        // unit does.
        Assert.Throws<DivideByZeroException>(() => Fixed64.One / Fixed64.Zero);
    }

    /// <summary>
    /// The expected raw value is sqrt(raw * 2^32), since sqrt(raw / 2^32) has to be scaled by 2^32
    /// again. A raw 2 gives 92681.90, so 92682 tells rounding from truncation, and the largest
    /// input needs 95 bits before the root.
    /// </summary>
    [Theory]
    [InlineData(4 * U, 2 * U)]                          // sqrt(4) = 2
    [InlineData(1L, 65536L)]                            // sqrt(2^32) = 2^16 exactly
    [InlineData(2L, 92682L)]                            // sqrt(2^33) = 92681.90
    [InlineData(5L, 146543L)]                           // sqrt(5 * 2^32) = 146543.13
    [InlineData(2 * U, 6074001000L)]                    // sqrt(2^65) = 6074000999.95
    [InlineData(long.MaxValue, 199032864766430L)]
    [InlineData(0L, 0L)]
    public void Sqrt_RoundsToNearest(long raw, long expected)
    {
        Assert.Equal(expected, Fixed64.Sqrt(Fixed64.FromRaw(raw)).RawValue);
    }

    [Fact]
    public void Sqrt_OfANegativeValue_Fails()
    {
        // Raw -1 is the negative value closest to zero, so there is no tolerance below zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => Fixed64.Sqrt(Fixed64.FromRaw(-1)));
    }

    /// <summary>
    /// In each of the last three rows one operation saturates while the other stays exact:
    /// long.MaxValue + 1 remains at the maximum, but long.MaxValue - 1 is computed normally.
    /// </summary>
    [Theory]
    [InlineData(5L, -7L, -2L, 12L)]
    [InlineData(long.MaxValue, 1L, long.MaxValue, long.MaxValue - 1)]
    [InlineData(long.MinValue, -1L, long.MinValue, long.MinValue + 1)]
    [InlineData(long.MinValue, 1L, long.MinValue + 1, long.MinValue)]
    public void AddAndSubtract_AreExactAndSaturate(long a, long b, long sum, long difference)
    {
        Assert.Equal(sum, (Fixed64.FromRaw(a) + Fixed64.FromRaw(b)).RawValue);
        Assert.Equal(difference, (Fixed64.FromRaw(a) - Fixed64.FromRaw(b)).RawValue);
    }

    [Fact]
    public void Negate_SaturatesTheSmallestValue()
    {
        Assert.Equal(-U, (-Fixed64.One).RawValue);
        // The range has one more negative value than positive ones: the negation of -2^63 is 2^63,
        // which does not fit and becomes long.MaxValue.
        Assert.Equal(long.MaxValue, (-Fixed64.MinValue).RawValue);
    }

    [Fact]
    public void ComparisonsMinMaxAndClamp_FollowTheRawValue()
    {
        Fixed64 half = Fixed64.FromRaw(U / 2);
        Fixed64 alsoHalf = Fixed64.FromRaw(U / 2);
        Assert.True(half < Fixed64.One && Fixed64.One > half && half <= alsoHalf && half >= alsoHalf && half == alsoHalf);
        Assert.False(Fixed64.One <= half || half >= Fixed64.One || half != alsoHalf);
        Assert.Equal(half, Fixed64.Min(half, Fixed64.One));
        Assert.Equal(Fixed64.One, Fixed64.Max(half, Fixed64.One));
        // The two inputs lie one raw unit outside the interval from 0 to 1, so a bound that is off
        // by one would show.
        Assert.Equal(Fixed64.Zero, Fixed64.Clamp01(Fixed64.FromRaw(-1)));
        Assert.Equal(Fixed64.One, Fixed64.Clamp01(Fixed64.FromRaw(U + 1)));
        Assert.Equal(half, Fixed64.Clamp01(half));
        Assert.True(half.CompareTo(Fixed64.One) < 0);
    }

    /// <summary>
    /// The first row has halves 1 and 2, and 1 xor 2 is 3. For -1 both halves have all bits set and
    /// cancel to 0, the same hash as zero has.
    /// </summary>
    [Theory]
    [InlineData(0x0000000100000002L, 3)]
    [InlineData(-1L, 0)]
    [InlineData(0x7FFFFFFF00000000L, 0x7FFFFFFF)]
    public void Hash_IsLowXorHighHalf(long raw, int hash)
    {
        Assert.Equal(hash, Fixed64.FromRaw(raw).GetHashCode());
    }
}
