using System.Globalization;

namespace Orn.Pell.Core.Types;

/// <summary>Signed Q31.32 fixed-point number: a 64-bit raw value in units of 2^-32, bit-exact on every platform.</summary>
/// <remarks>Arithmetic saturates at <see cref="MinValue"/> and <see cref="MaxValue"/>; conversions from floating values that do not fit fail instead.</remarks>
public readonly struct Fixed64 : IEquatable<Fixed64>, IComparable<Fixed64>
{
    private const int FractionBits = 32;
    private const double RawPerUnit = 4294967296.0;
    private const double UnitPerRaw = 1.0 / RawPerUnit;
    private const float UnitPerRawSingle = 1f / 4294967296f;

    private readonly long _raw;

    private Fixed64(long raw) => _raw = raw;

    /// <summary>Zero (raw 0).</summary>
    public static Fixed64 Zero => new(0);

    /// <summary>One (raw 2^32).</summary>
    public static Fixed64 One => new(1L << FractionBits);

    /// <summary>The smallest value, -2^31.</summary>
    public static Fixed64 MinValue => new(long.MinValue);

    /// <summary>The largest value, 2^31 - 2^-32.</summary>
    public static Fixed64 MaxValue => new(long.MaxValue);

    /// <summary>The raw 64-bit representation, in units of 2^-32.</summary>
    public long RawValue => _raw;

    /// <summary>The number whose raw representation is <paramref name="raw"/>.</summary>
    public static Fixed64 FromRaw(long raw) => new(raw);

    /// <summary>The whole number <paramref name="value"/>, exactly.</summary>
    public static Fixed64 FromInt32(int value) => new((long)value << FractionBits);

    /// <summary>The value times 2^32, truncated toward zero; NaN, infinities and values outside the range fail with an overflow error.</summary>
    public static Fixed64 FromDouble(double value)
    {
        double scaled = System.Math.Truncate(value * RawPerUnit);
        if (!(scaled >= -9223372036854775808.0 && scaled < 9223372036854775808.0))
        {
            throw new OverflowException($"{value.ToString("R", CultureInfo.InvariantCulture)} is outside the range of Fixed64");
        }

        return new((long)scaled);
    }

    /// <summary>The float widened to double, then converted as <see cref="FromDouble"/>.</summary>
    public static Fixed64 FromFloat(float value) => FromDouble(value);

    /// <summary>The raw value converted to double (to nearest, ties to even), times 2^-32.</summary>
    public double ToDouble() => _raw * UnitPerRaw;

    /// <summary>The raw value converted to float (to nearest, ties to even), times 2^-32.</summary>
    public float ToFloat() => _raw * UnitPerRawSingle;

    public static explicit operator Fixed64(double value) => FromDouble(value);

    public static explicit operator Fixed64(float value) => FromFloat(value);

    public static explicit operator double(Fixed64 value) => value.ToDouble();

    public static explicit operator float(Fixed64 value) => value.ToFloat();

    // Exact sum, saturated.
    public static Fixed64 operator +(Fixed64 a, Fixed64 b) => Saturate((Int128)a._raw + b._raw);

    // Exact difference, saturated.
    public static Fixed64 operator -(Fixed64 a, Fixed64 b) => Saturate((Int128)a._raw - b._raw);

    // Exact negation; -MinValue saturates to MaxValue.
    public static Fixed64 operator -(Fixed64 a) => Saturate(-(Int128)a._raw);

    // Exact product rounded to the nearest raw unit, halves away from zero, saturated.
    public static Fixed64 operator *(Fixed64 a, Fixed64 b) => Saturate(RoundedQuotient((Int128)a._raw * b._raw, (Int128)1 << FractionBits));

    // Exact quotient rounded to the nearest raw unit, halves away from zero, saturated; a zero divisor fails.
    public static Fixed64 operator /(Fixed64 a, Fixed64 b)
    {
        if (b._raw == 0)
        {
            throw new DivideByZeroException();
        }

        return Saturate(RoundedQuotient((Int128)a._raw << FractionBits, b._raw));
    }

    public static bool operator ==(Fixed64 a, Fixed64 b) => a._raw == b._raw;

    public static bool operator !=(Fixed64 a, Fixed64 b) => a._raw != b._raw;

    public static bool operator <(Fixed64 a, Fixed64 b) => a._raw < b._raw;

    public static bool operator >(Fixed64 a, Fixed64 b) => a._raw > b._raw;

    public static bool operator <=(Fixed64 a, Fixed64 b) => a._raw <= b._raw;

    public static bool operator >=(Fixed64 a, Fixed64 b) => a._raw >= b._raw;

    /// <summary>Square root rounded to the nearest raw unit (the exact root is never a half); a negative value fails.</summary>
    public static Fixed64 Sqrt(Fixed64 value)
    {
        if (value._raw < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(value), "Square root of a negative Fixed64");
        }

        UInt128 scaled = (UInt128)(ulong)value._raw << FractionBits;
        ulong root = FloorSqrt(scaled);
        // sqrt(scaled) >= root + 1/2 exactly when scaled > root^2 + root, all integers.
        if (scaled - (UInt128)root * root > root)
        {
            root++;
        }

        return new((long)root);
    }

    /// <summary>The smaller raw value.</summary>
    public static Fixed64 Min(Fixed64 a, Fixed64 b) => a._raw <= b._raw ? a : b;

    /// <summary>The larger raw value.</summary>
    public static Fixed64 Max(Fixed64 a, Fixed64 b) => a._raw >= b._raw ? a : b;

    /// <summary>Zero below Zero, One above One, else the value.</summary>
    public static Fixed64 Clamp01(Fixed64 value) => Min(Max(value, Zero), One);

    public bool Equals(Fixed64 other) => _raw == other._raw;

    public override bool Equals(object? obj) => obj is Fixed64 other && Equals(other);

    /// <summary>The low 32 bits of the raw value exclusive-or its high 32 bits.</summary>
    public override int GetHashCode() => unchecked((int)_raw ^ (int)(_raw >> FractionBits));

    public int CompareTo(Fixed64 other) => _raw.CompareTo(other._raw);

    public override string ToString() => ToDouble().ToString(CultureInfo.InvariantCulture);

    private static Int128 RoundedQuotient(Int128 numerator, Int128 denominator)
    {
        (Int128 quotient, Int128 remainder) = Int128.DivRem(numerator, denominator);
        if (Int128.Abs(remainder) * 2 >= Int128.Abs(denominator))
        {
            quotient += (numerator < 0) == (denominator < 0) ? 1 : -1;
        }

        return quotient;
    }

    private static Fixed64 Saturate(Int128 raw)
    {
        if (raw > long.MaxValue)
        {
            return MaxValue;
        }

        return raw < long.MinValue ? MinValue : new((long)raw);
    }

    private static ulong FloorSqrt(UInt128 n)
    {
        // The double estimate is within a few units; integer steps make it exact.
        ulong root = (ulong)System.Math.Sqrt((double)n);
        while ((UInt128)root * root > n)
        {
            root--;
        }

        while ((UInt128)(root + 1) * (root + 1) <= n)
        {
            root++;
        }

        return root;
    }
}
