using Orn.Pell.Core.Types;

namespace Orn.Pell.Core;

/// <summary>Math operations whose rounding and conversions are shared with the server; float operations marked "through double" widen, compute in double and round back.</summary>
public static class Math
{
    public const double E = 2.71828;
    public const double Pi = 3.14159;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = 0.0174532905f;
    public const float Rad2Deg = 57.29578f;
    public const float Epsilon = float.Epsilon;

    private const float EightEpsilon = 8 * float.Epsilon;

    public static double Abs(double value) => System.Math.Abs(value);

    public static float Abs(float value) => System.Math.Abs(value);

    /// <summary>Two's complement negation of a negative value; the smallest value stays the smallest.</summary>
    public static int Abs(int value) => value < 0 ? unchecked(-value) : value;

    /// <summary>Two's complement negation of a negative value; the smallest value stays the smallest.</summary>
    public static long Abs(long value) => value < 0 ? unchecked(-value) : value;

    /// <summary>Magnitude; -32768 fails with an overflow error.</summary>
    public static short Abs(short value) => System.Math.Abs(value);

    public static double Acos(double d) => System.Math.Acos(d);

    public static double Asin(double d) => System.Math.Asin(d);

    public static double Atan(double d) => System.Math.Atan(d);

    public static double Atan2(double y, double x) => System.Math.Atan2(y, x);

    public static double Cos(double d) => System.Math.Cos(d);

    public static double Cosh(double value) => System.Math.Cosh(value);

    public static double Sin(double a) => System.Math.Sin(a);

    public static double Sinh(double value) => System.Math.Sinh(value);

    public static double Tan(double a) => System.Math.Tan(a);

    public static double Tanh(double value) => System.Math.Tanh(value);

    public static double Exp(double d) => System.Math.Exp(d);

    public static double Log(double d) => System.Math.Log(d);

    public static double Log(double a, double newBase) => System.Math.Log(a, newBase);

    public static double Log10(double d) => System.Math.Log10(d);

    public static double Sqrt(double d) => System.Math.Sqrt(d);

    public static double Pow(double x, double y) => System.Math.Pow(x, y);

    public static float Sin(float f) => (float)System.Math.Sin(f);

    public static float Cos(float f) => (float)System.Math.Cos(f);

    public static float Tan(float f) => (float)System.Math.Tan(f);

    public static float Asin(float f) => (float)System.Math.Asin(f);

    public static float Acos(float f) => (float)System.Math.Acos(f);

    public static float Atan(float f) => (float)System.Math.Atan(f);

    public static float Atan2(float y, float x) => (float)System.Math.Atan2(y, x);

    public static float Sqrt(float f) => (float)System.Math.Sqrt(f);

    public static float Exp(float power) => (float)System.Math.Exp(power);

    public static float Log(float f) => (float)System.Math.Log(f);

    public static float Log(float f, float p) => (float)System.Math.Log(f, p);

    public static float Log10(float f) => (float)System.Math.Log10(f);

    public static float Pow(float f, float p) => (float)System.Math.Pow(f, p);

    public static double Ceiling(double a) => System.Math.Ceiling(a);

    public static double Floor(double d) => System.Math.Floor(d);

    public static double Truncate(double d) => System.Math.Truncate(d);

    public static float Ceil(float f) => (float)System.Math.Ceiling(f);

    public static float Floor(float f) => (float)System.Math.Floor(f);

    /// <summary>x minus y times the integer nearest to x / y, ties to even.</summary>
    public static double IeeeRemainder(double x, double y) => System.Math.IEEERemainder(x, y);

    public static long BigMul(int a, int b) => (long)a * b;

    /// <summary>The quotient truncated toward zero; the remainder (sign of <paramref name="a"/>) goes to <paramref name="result"/>.</summary>
    public static int DivRem(int a, int b, RefObject<int> result)
    {
        (int quotient, int remainder) = System.Math.DivRem(a, b);
        result.Value = remainder;
        return quotient;
    }

    /// <summary>The quotient truncated toward zero; the remainder (sign of <paramref name="a"/>) goes to <paramref name="result"/>.</summary>
    public static long DivRem(long a, long b, RefObject<long> result)
    {
        (long quotient, long remainder) = System.Math.DivRem(a, b);
        result.Value = remainder;
        return quotient;
    }

    public static byte Max(byte a, byte b) => System.Math.Max(a, b);

    public static int Max(int a, int b) => System.Math.Max(a, b);

    public static long Max(long a, long b) => System.Math.Max(a, b);

    /// <summary>The larger value; NaN when either is NaN.</summary>
    public static float Max(float a, float b) => System.Math.Max(a, b);

    /// <summary>The larger value; NaN when either is NaN.</summary>
    public static double Max(double a, double b) => System.Math.Max(a, b);

    public static byte Min(byte a, byte b) => System.Math.Min(a, b);

    public static short Min(short a, short b) => System.Math.Min(a, b);

    public static int Min(int a, int b) => System.Math.Min(a, b);

    public static long Min(long a, long b) => System.Math.Min(a, b);

    /// <summary>The smaller value; NaN when either is NaN.</summary>
    public static float Min(float a, float b) => System.Math.Min(a, b);

    /// <summary>The smaller value; NaN when either is NaN.</summary>
    public static double Min(double a, double b) => System.Math.Min(a, b);

    /// <summary>The first largest element under <see cref="Comparator"/>; 0 for an empty array.</summary>
    public static int Max(params int[] values) => Extreme(values, Comparator.Compare, 1);

    public static long Max(params long[] values) => Extreme(values, Comparator.Compare, 1);

    /// <summary>The first largest element; NaN orders first, so it wins only when every element is NaN.</summary>
    public static float Max(params float[] values) => Extreme(values, Comparator.Compare, 1);

    /// <summary>The first largest element; NaN orders first, so it wins only when every element is NaN.</summary>
    public static double Max(params double[] values) => Extreme(values, Comparator.Compare, 1);

    /// <summary>The first smallest element under <see cref="Comparator"/>; 0 for an empty array.</summary>
    public static int Min(params int[] values) => Extreme(values, Comparator.Compare, -1);

    public static long Min(params long[] values) => Extreme(values, Comparator.Compare, -1);

    /// <summary>The first smallest element; any NaN makes it NaN.</summary>
    public static float Min(params float[] values) => Extreme(values, Comparator.Compare, -1);

    /// <summary>The first smallest element; any NaN makes it NaN.</summary>
    public static double Min(params double[] values) => Extreme(values, Comparator.Compare, -1);

    /// <summary>Nearest whole number, halves away from zero.</summary>
    public static double Round(double a) => System.Math.Round(a, MidpointRounding.AwayFromZero);

    /// <summary>Nearest value with <paramref name="digits"/> decimals, halves to even.</summary>
    public static double Round(double value, int digits) => System.Math.Round(value, digits);

    public static double Round(double value, MidpointRounding mode) => System.Math.Round(value, mode);

    public static double Round(double value, int digits, MidpointRounding mode) => System.Math.Round(value, digits, mode);

    /// <summary><see cref="Round(double)"/> through double.</summary>
    public static float Round(float f) => (float)Round((double)f);

    public static int CeilToInt(float f) => FloatTruncation.ToInt32(System.Math.Ceiling(f));

    public static int FloorToInt(float f) => FloatTruncation.ToInt32(System.Math.Floor(f));

    public static int RoundToInt(float f) => FloatTruncation.ToInt32(Round((double)f));

    /// <summary>-1, 0 or 1; NaN fails with an arithmetic error.</summary>
    public static int Sign(double value) => System.Math.Sign(value);

    public static int Sign(float value) => System.Math.Sign(value);

    public static int Sign(int value) => System.Math.Sign(value);

    public static int Sign(long value) => System.Math.Sign(value);

    public static int Sign(short value) => System.Math.Sign(value);

    /// <summary><paramref name="min"/> below it, <paramref name="max"/> above it, else the value (NaN passes through).</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static float Clamp01(float value) => value < 0f ? 0f : System.Math.Min(value, 1f);

    public static float Lerp(float from, float to, float t) => ((to - from) * Clamp01(t)) + from;

    /// <summary>Where <paramref name="value"/> lies between the bounds, in 0..1; 0 when the bounds are equal or NaN.</summary>
    public static float InverseLerp(float from, float to, float value)
    {
        if (from < to)
        {
            if (value < from)
            {
                return 0f;
            }

            return value > to ? 1f : (value - from) / (to - from);
        }

        if (from > to)
        {
            if (value < to)
            {
                return 1f;
            }

            return value > from ? 0f : (float)(1.0 - (((double)value - to) / ((double)from - to)));
        }

        return 0f;
    }

    public static float Repeat(float t, float length) => t - (Floor(t / length) * length);

    public static float PingPong(float t, float length)
    {
        float twice = length + length;
        return length - Abs(t - (twice * Floor(t / twice)) - length);
    }

    /// <summary>The shortest turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = target - current;
        float turn = delta - (Floor(delta / 360f) * 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float LerpAngle(float a, float b, float t) => (DeltaAngle(a, b) * Clamp01(t)) + a;

    /// <summary>One step of at most <paramref name="maxDelta"/> toward the target; a NaN difference fails with an arithmetic error.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (Sign(target - current) * maxDelta);
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    /// <summary>The magnitude curved by <paramref name="gamma"/> within <paramref name="absmax"/>; beyond it the value unchanged.</summary>
    public static float Gamma(float value, float absmax, float gamma)
    {
        float magnitude = Abs(value);
        if (magnitude > absmax)
        {
            return value;
        }

        float curved = (float)System.Math.Pow(magnitude / absmax, gamma) * absmax;
        return value < 0f ? -curved : curved;
    }

    /// <summary>Whether the two differ by less than a millionth of the larger magnitude, or by less than eight epsilons.</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(Max(Abs(a), Abs(b)) * 0.000001f, EightEpsilon);

    private static T Extreme<T>(T[] values, Func<T, T, int> compare, int direction)
        where T : struct
    {
        if (values.Length == 0)
        {
            return default;
        }

        T candidate = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (System.Math.Sign(compare(values[i], candidate)) == direction)
            {
                candidate = values[i];
            }
        }

        return candidate;
    }
}
