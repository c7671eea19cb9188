using System.Globalization;
using System.Reflection;
using System.Text;

namespace Trn.JSON;

/// <summary>Static helpers of the codec: escaping, member selection tests and number parsers.</summary>
public static class JSONExtensions
{
    /// <summary>Escapes quote, backslash, slash and control characters, and every character above 127 as \uXXXX.</summary>
    public static string EscapeASCII(string value) => Escape(value, ascii: true);

    /// <summary>Reads the standard JSON escapes of <paramref name="value"/>.</summary>
    public static string UnescapeASCII(string value) => StringEscaper.Unescape(value);

    /// <summary>Escapes the double quote, the backslash and control characters.</summary>
    public static string EscapeDoubleQuotes(string value) => Escape(value, ascii: false);

    /// <summary>A public field not marked not-serialized, or a property with a public getter and a public setter.</summary>
    public static bool CanBeSerialized(MemberInfo member) => member switch
    {
        FieldInfo field => field.IsPublic && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false),
        PropertyInfo property => property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true },
        _ => false,
    };

    /// <summary>Whether the member carries at least one of the markers; false for a missing list.</summary>
    public static bool HasAnyAttribute(MemberInfo member, Type[]? attributes) =>
        attributes is not null && Array.Exists(attributes, a => member.IsDefined(a, inherit: true));

    /// <summary>Any JSON number form; an overflowing result becomes the largest finite value of its sign.</summary>
    public static bool TryParseAsDouble(ReadOnlySpan<char> input, out double result)
    {
        if (!double.TryParse(input, NumberStyles.Float, CultureInfo.InvariantCulture, out result))
        {
            return false;
        }

        if (double.IsInfinity(result) && input.IndexOfAnyInRange('0', '9') >= 0)
        {
            result = result > 0 ? double.MaxValue : double.MinValue;
        }

        return true;
    }

    /// <summary>Any JSON number form.</summary>
    public static bool TryParseAsFloat(ReadOnlySpan<char> input, out float result) =>
        float.TryParse(input, NumberStyles.Float, CultureInfo.InvariantCulture, out result);

    public static bool TryParseAsSByte(ReadOnlySpan<char> input, out sbyte result)
    {
        var ok = Signed(input, sbyte.MinValue, sbyte.MaxValue, out var value);
        result = (sbyte)value;
        return ok;
    }

    public static bool TryParseAsInt16(ReadOnlySpan<char> input, out short result)
    {
        var ok = Signed(input, short.MinValue, short.MaxValue, out var value);
        result = (short)value;
        return ok;
    }

    public static bool TryParseAsInt32(ReadOnlySpan<char> input, out int result)
    {
        var ok = Signed(input, int.MinValue, int.MaxValue, out var value);
        result = (int)value;
        return ok;
    }

    public static bool TryParseAsInt64(ReadOnlySpan<char> input, out long result) =>
        Signed(input, long.MinValue, long.MaxValue, out result);

    public static bool TryParseAsByte(ReadOnlySpan<char> input, out byte result)
    {
        var ok = Unsigned(input, byte.MaxValue, out var value);
        result = (byte)value;
        return ok;
    }

    public static bool TryParseAsUInt16(ReadOnlySpan<char> input, out ushort result)
    {
        var ok = Unsigned(input, ushort.MaxValue, out var value);
        result = (ushort)value;
        return ok;
    }

    public static bool TryParseAsUInt32(ReadOnlySpan<char> input, out uint result)
    {
        var ok = Unsigned(input, uint.MaxValue, out var value);
        result = (uint)value;
        return ok;
    }

    public static bool TryParseAsUInt64(ReadOnlySpan<char> input, out ulong result) =>
        Unsigned(input, ulong.MaxValue, out result);

    private static bool Signed(ReadOnlySpan<char> input, long min, long max, out long value) =>
        IntegerText.ParseSigned(input, min, max, out value) == IntegerText.Result.Ok;

    private static bool Unsigned(ReadOnlySpan<char> input, ulong max, out ulong value) =>
        IntegerText.ParseUnsigned(input, max, out value) == IntegerText.Result.Ok;

    private static string Escape(string value, bool ascii)
    {
        var buffer = new StringBuilder(value.Length + 8);
        StringEscaper.Append(buffer, value, ascii);
        return buffer.ToString();
    }
}
