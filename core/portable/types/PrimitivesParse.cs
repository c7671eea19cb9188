/*
 * Turns text into primitive values by handing it to the platform's parsers with fixed number
 * styles and the culture current at the call, so the same text can read differently once that
 * culture changes. Each Parse method lets the parser's exception reach the caller. Each TryParse
 * method passes the parser's verdict and value through Store, which fills the caller's holder and
 * returns the verdict. The class holds no state of its own.
 */
using System.Globalization;

namespace Orn.Pell.Core.Types;

/// <summary>Parsing of primitive values from text under the current culture, throwing and non-throwing.</summary>
public class PrimitivesParse
{
    /// <summary>
    /// Admits surrounding white space and a leading sign but no group separators or decimal point:
    /// " -12 " parses, "1,000" does not.
    /// </summary>
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    /// <summary>
    /// Group separators are accepted without checking where they stand: in a culture that groups
    /// with "." and uses "," for decimals, "1.5" reads as 15.
    /// </summary>
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// A sign is allowed by the style, yet the result must fit 0 to 255: "256" and "-1" throw
    /// OverflowException, and "abc" throws FormatException.
    /// </summary>
    public static byte ParseByte(string value) => byte.Parse(value, IntegerStyle, CultureInfo.CurrentCulture);

    /// <summary>
    /// The order of Store's arguments matters: they are evaluated left to right, so TryParse has
    /// assigned result before it is passed on. The other TryParse methods rely on this too.
    /// </summary>
    public static bool TryParseByte(string? value, RefObject<byte> outValue) =>
        Store(byte.TryParse(value, IntegerStyle, CultureInfo.CurrentCulture, out byte result), result, outValue);

    public static short ParseShort(string value) => short.Parse(value, IntegerStyle, CultureInfo.CurrentCulture);

    public static bool TryParseShort(string? value, RefObject<short> outValue) =>
        Store(short.TryParse(value, IntegerStyle, CultureInfo.CurrentCulture, out short result), result, outValue);

    public static int ParseInt(string value) => int.Parse(value, IntegerStyle, CultureInfo.CurrentCulture);

    public static bool TryParseInt(string? value, RefObject<int> outValue) =>
        Store(int.TryParse(value, IntegerStyle, CultureInfo.CurrentCulture, out int result), result, outValue);

    public static long ParseLong(string value) => long.Parse(value, IntegerStyle, CultureInfo.CurrentCulture);

    public static bool TryParseLong(string? value, RefObject<long> outValue) =>
        Store(long.TryParse(value, IntegerStyle, CultureInfo.CurrentCulture, out long result), result, outValue);

    public static float ParseFloat(string value) => float.Parse(value, FloatStyle, CultureInfo.CurrentCulture);

    public static bool TryParseFloat(string? value, RefObject<float> outValue) =>
        Store(float.TryParse(value, FloatStyle, CultureInfo.CurrentCulture, out float result), result, outValue);

    public static double ParseDouble(string value) => double.Parse(value, FloatStyle, CultureInfo.CurrentCulture);

    public static bool TryParseDouble(string? value, RefObject<double> outValue) =>
        Store(double.TryParse(value, FloatStyle, CultureInfo.CurrentCulture, out double result), result, outValue);

    /// <summary>Exactly one code unit.</summary>
    public static char ParseCharacter(string value) => char.Parse(value);

    /// <summary>
    /// Succeeds for a string of exactly one code unit; null, "" and a surrogate pair give false and
    /// store '\0'.
    /// </summary>
    public static bool TryParseCharacter(string? value, RefObject<char> outValue) =>
        Store(char.TryParse(value, out char result), result, outValue);

    /// <summary>"True" or "False" in any letter case, surrounding white space allowed.</summary>
    public static bool ParseBool(string value) => bool.Parse(value);

    /// <summary>
    /// A stored false is ambiguous by itself: "False" stores false and returns true, while "no"
    /// stores false and returns false.
    /// </summary>
    public static bool TryParseBool(string? value, RefObject<bool> outValue) =>
        Store(bool.TryParse(value, out bool result), result, outValue);

    // The platform's TryParse already leaves the default value on failure.
    private static bool Store<T>(bool parsed, T result, RefObject<T> outValue)
    {
        // Assigned on failure as well, so a holder that contained 7 contains 0 after "abc" is
        // rejected.
        outValue.Value = result;
        return parsed;
    }
}
