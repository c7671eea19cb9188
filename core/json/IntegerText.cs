/*
 * Builds an unsigned magnitude digit by digit against a limit; signed text drops its minus, takes
 * the same path and is negated at the end.
 */
namespace Trn.JSON;

/// <summary>Parses decimal integer text (an optional minus, then digits) with a range check.</summary>
internal static class IntegerText
{
    public enum Result
    {
        Ok,
        Format,
        Overflow,
    }

    /// <summary>Empty text and a lone minus sign read as 0.</summary>
    public static Result ParseSigned(ReadOnlySpan<char> text, long min, long max, out long value)
    {
        value = 0;
        var negative = !text.IsEmpty && text[0] == '-';
        // Adding 1 before negating keeps long.MinValue in range; a min of -128 gives 127 + 1 =
        // 128.
        var limit = negative ? (ulong)-(min + 1) + 1 : (ulong)max;
        var result = ParseDigits(negative ? text[1..] : text, limit, out var magnitude);
        if (result == Result.Ok)
        {
            value = negative ? (long)(0 - magnitude) : (long)magnitude;
        }

        return result;
    }

    public static Result ParseUnsigned(ReadOnlySpan<char> text, ulong max, out ulong value) =>
        ParseDigits(text, max, out value);

    private static Result ParseDigits(ReadOnlySpan<char> digits, ulong limit, out ulong value)
    {
        value = 0;
        var overflow = false;
        foreach (var c in digits)
        {
            // Characters below '0' wrap to large values, so one comparison rejects both sides.
            var digit = (uint)(c - '0');
            if (digit > 9)
            {
                return Result.Format;
            }

            // With limit 127, 12 then 7 passes (12 > 12 is false) and 12 then 8 overflows (12 >
            // 11). The scan goes on, so a later non-digit still gives Format.
            overflow |= value > (limit - digit) / 10;
            value = unchecked((value * 10) + digit);
        }

        return overflow ? Result.Overflow : Result.Ok;
    }
}
