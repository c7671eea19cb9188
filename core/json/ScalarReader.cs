using System.Globalization;

namespace Trn.JSON;

/// <summary>Reads a token's text, quoted or not, as a scalar of the expected kind.</summary>
internal static class ScalarReader
{
    public static object? Read(TypeShape shape, in Reader.Token token)
    {
        // Read as a scalar, a container would leave its members to be taken for the following keys.
        if (token.Type is Reader.TokenType.Object or Reader.TokenType.Array)
        {
            throw new JSONException("Cannot read " + shape.Type.FullName + " from a JSON " + token.Type.ToString().ToLowerInvariant());
        }

        if (shape.ReadKind is ValueKind.String)
        {
            return token.Value;
        }

        var text = token.IsEscaped ? token.Value.AsSpan() : token.Text;
        return shape.ReadKind switch
        {
            ValueKind.Enum => Enum.Parse(shape.Type, text),
            ValueKind.Boolean => bool.Parse(text),
            ValueKind.Char => text.IsEmpty ? throw new FormatException("Invalid char format: ") : text[0],
            ValueKind.Decimal => decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            ValueKind.DateTime => DateTime.Parse(
                text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
            _ => Number(shape.ReadKind, text),
        };
    }

    /// <summary>A literal read without expected type: a boolean, else the narrowest of long, decimal and double that holds it.</summary>
    public static object Untyped(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual("true"))
        {
            return true;
        }

        if (text.SequenceEqual("false"))
        {
            return false;
        }

        if (text.IndexOfAny('.', 'e', 'E') < 0 && JSONExtensions.TryParseAsInt64(text, out var integer))
        {
            return integer;
        }

        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        return JSONExtensions.TryParseAsDouble(text, out var real)
            ? real
            : throw new FormatException("Invalid number format: " + text.ToString());
    }

    private static object Number(ValueKind kind, ReadOnlySpan<char> text) => kind switch
    {
        ValueKind.SByte => JSONExtensions.TryParseAsSByte(text, out var v) ? (object)v : throw Signed("sbyte", text, sbyte.MinValue, sbyte.MaxValue),
        ValueKind.Int16 => JSONExtensions.TryParseAsInt16(text, out var v) ? (object)v : throw Signed("short", text, short.MinValue, short.MaxValue),
        ValueKind.Int32 => JSONExtensions.TryParseAsInt32(text, out var v) ? (object)v : throw Signed("int", text, int.MinValue, int.MaxValue),
        ValueKind.Int64 => JSONExtensions.TryParseAsInt64(text, out var v) ? (object)v : throw Signed("long", text, long.MinValue, long.MaxValue),
        ValueKind.Byte => JSONExtensions.TryParseAsByte(text, out var v) ? (object)v : throw Unsigned("byte", text, byte.MaxValue),
        ValueKind.UInt16 => JSONExtensions.TryParseAsUInt16(text, out var v) ? (object)v : throw Unsigned("ushort", text, ushort.MaxValue),
        ValueKind.UInt32 => JSONExtensions.TryParseAsUInt32(text, out var v) ? (object)v : throw Unsigned("uint", text, uint.MaxValue),
        ValueKind.UInt64 => JSONExtensions.TryParseAsUInt64(text, out var v) ? (object)v : throw Unsigned("ulong", text, ulong.MaxValue),
        ValueKind.Single => JSONExtensions.TryParseAsFloat(text, out var v) ? (object)v : throw Invalid("float", text),
        _ => JSONExtensions.TryParseAsDouble(text, out var v) ? (object)v : throw Invalid("double", text),
    };

    private static Exception Signed(string name, ReadOnlySpan<char> text, long min, long max) =>
        IntegerText.ParseSigned(text, min, max, out _) == IntegerText.Result.Overflow ? Overflow(name, text) : Invalid(name, text);

    private static Exception Unsigned(string name, ReadOnlySpan<char> text, ulong max) =>
        IntegerText.ParseUnsigned(text, max, out _) == IntegerText.Result.Overflow ? Overflow(name, text) : Invalid(name, text);

    private static FormatException Invalid(string name, ReadOnlySpan<char> text) =>
        new("Invalid " + name + " number format: " + text.ToString());

    private static OverflowException Overflow(string name, ReadOnlySpan<char> text) =>
        new("Number out of " + name + " range: " + text.ToString());
}
