namespace Orn.Pell.Core;

/// <summary>Conversion of floating values to integers shared with the server: toward zero, saturating, NaN to 0 and positive infinity to the smallest value.</summary>
internal static class FloatTruncation
{
    public static int ToInt32(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        if (double.IsPositiveInfinity(value))
        {
            return int.MinValue;
        }

        return (int)System.Math.Clamp(System.Math.Truncate(value), int.MinValue, int.MaxValue);
    }

    public static long ToInt64(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        if (double.IsPositiveInfinity(value))
        {
            return long.MinValue;
        }

        double truncated = System.Math.Truncate(value);
        if (truncated >= 9223372036854775808.0)
        {
            return long.MaxValue;
        }

        return truncated < -9223372036854775808.0 ? long.MinValue : (long)truncated;
    }
}
