using System.Globalization;

namespace Orn.Pell.Core.Types;

/// <summary>The text form of floating values shared with the server: 7 significant digits for float, 15 for double.</summary>
internal static class FloatText
{
    public const int SingleDigits = 7;
    public const int DoubleDigits = 15;

    public static string Format(double value, int digits)
    {
        double magnitude = System.Math.Abs(value);
        // Zero only for whole values of magnitude 1 or more; NaN below 1, where the divisor is 0.
        double remainder = magnitude % System.Math.Truncate(magnitude);
        return remainder == 0
            ? WholeWithOneDecimal(value, digits)
            : value.ToString("G" + digits, CultureInfo.InvariantCulture);
    }

    private static string WholeWithOneDecimal(double value, int digits)
    {
        // The "E" form holds exactly the rounded significant digits; the digits beyond them are written as zeros.
        string scientific = value.ToString("E" + (digits - 1), CultureInfo.InvariantCulture);
        int sign = scientific[0] == '-' ? 1 : 0;
        int exponentAt = scientific.IndexOf('E', StringComparison.Ordinal);
        string mantissa = scientific[sign..exponentAt].Replace(".", string.Empty, StringComparison.Ordinal);
        int integerDigits = int.Parse(scientific.AsSpan(exponentAt + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture) + 1;
        string integer = integerDigits <= mantissa.Length ? mantissa[..integerDigits] : mantissa.PadRight(integerDigits, '0');
        return scientific[..sign] + integer + ".0";
    }
}
