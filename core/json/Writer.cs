/*
 * Turns object graphs into JSON text in a StringBuilder. WriteValue finds the shape of the
 * run-time type, WriteShaped hands the value to its converter or picks a form by WriteKind, and
 * the object, dictionary and collection methods call WriteValue again for their contents. Being a
 * struct, the writer is copied when passed on: copies share the buffer but each has its own indent
 * level. Code that writes containers by hand must pair each start with its end and place the
 * commas itself.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Trn.JSON;

/// <summary>Appends JSON text for values; converters receive a copy that writes to the same buffer.</summary>
public struct Writer
{
    private readonly StringBuilder buffer;
    private readonly TypeShapeCache shapes;
    private readonly bool beautify;
    private readonly bool charactersEscaping;
    private readonly bool useShortTypeNames;
    private readonly string polymorphicTypeKey;
    /// <summary>
    /// Tabs put after each line break; raised by Open, lowered by Close and used only when beautify
    /// is on.
    /// </summary>
    private int indentSize;

    internal Writer(TypeShapeCache shapes, bool beautify, bool charactersEscaping, bool useShortTypeNames, string polymorphicTypeKey)
    {
        buffer = new StringBuilder(128);
        this.shapes = shapes;
        this.beautify = beautify;
        this.charactersEscaping = charactersEscaping;
        this.useShortTypeNames = useShortTypeNames;
        this.polymorphicTypeKey = polymorphicTypeKey;
        indentSize = 0;
    }

    /// <summary>Writes any value by the codec's rules; <paramref name="declaredType"/> decides the type key of objects.</summary>
    public void WriteValue(object? value, Type? declaredType) => WriteValue(value, null, declaredType);

    /// <summary>Writes the text as a JSON string.</summary>
    public readonly void WriteString(string text)
    {
        buffer.Append('"');
        StringEscaper.Append(buffer, text, charactersEscaping);
        buffer.Append('"');
    }

    /// <summary>Appends text that already is JSON, such as a number in a form of the converter's own.</summary>
    public readonly void WriteRaw(ReadOnlySpan<char> json) => buffer.Append(json);

    public void WriteObjectStart() => Open('{');

    public void WriteObjectEnd() => Close('}');

    public void WriteArrayStart() => Open('[');

    public void WriteArrayEnd() => Close(']');

    public readonly void WriteComma()
    {
        buffer.Append(',');
        NewLine();
    }

    /// <summary>
    /// The key is written without a declared type, so an object used as a key carries no type key.
    /// </summary>
    public void WriteKeyValuePair(object key, object? value, Type? declaredType)
    {
        WriteValue(key, null);
        WriteColon();
        WriteValue(value, declaredType);
    }

    public void WriteObject(object value, Type type, Type? declaredType)
    {
        WriteObjectStart();
        WriteObjectBody(value, type, declaredType);
        WriteObjectEnd();
    }

    /// <summary>The members as pairs, led by the type key when the run-time type is not the declared one.</summary>
    public void WriteObjectBody(object value, Type type, Type? declaredType)
    {
        var first = true;
        // A boxed nullable reports its underlying type, so the declared type is unwrapped first;
        // otherwise a struct declared as nullable would always get a type key. A null declared
        // type means that no key is written.
        if (declaredType is not null && (Nullable.GetUnderlyingType(declaredType) ?? declaredType) != type)
        {
            WriteString(polymorphicTypeKey);
            WriteColon();
            WriteString(useShortTypeNames ? type.Name : type.FullName!);
            // The type key counts as the first pair, so the first member is preceded by a comma.
            first = false;
        }

        foreach (var member in shapes.Get(type).Members.Ordered)
        {
            if (!first)
            {
                WriteComma();
            }

            first = false;
            WriteString(member.Name);
            WriteColon();
            // The member's own shape is the guess; it is used when the value's run-time type is
            // the same, and a derived type goes to the cache.
            WriteValue(member.Get(value), member.Shape, member.Type);
        }
    }

    /// <summary>
    /// Here declaredType is that of the values, not of the dictionary; it is passed on with each
    /// value to decide its type key.
    /// </summary>
    public void WriteDictionary(object dictionary, Type type, Type? declaredType)
    {
        WriteObjectStart();
        var first = true;
        foreach (var (key, value) in Entries(dictionary, type))
        {
            if (!first)
            {
                WriteComma();
            }

            first = false;
            WriteKeyValuePair(key, value, declaredType);
        }

        WriteObjectEnd();
    }

    /// <summary>
    /// As with dictionaries, declaredType is that of the elements. A null one writes objects
    /// without type keys.
    /// </summary>
    public void WriteCollection(IEnumerable collection, Type? declaredType)
    {
        WriteArrayStart();
        var first = true;
        // Carries the shape from one element to the next, so a run of one type needs a single
        // lookup. A null element hands it back unchanged and does not break the run.
        TypeShape? last = null;
        foreach (var element in collection)
        {
            if (!first)
            {
                WriteComma();
            }

            first = false;

            // Elements mostly share one type.
            last = WriteValue(element, last, declaredType);
        }

        WriteArrayEnd();
    }

    internal readonly void Clear() => buffer.Clear();

    internal readonly string Text() => buffer.ToString();

    // The value's shape is taken from likely when its type is that one, sparing the cache lookup; returns the shape used.
    private TypeShape? WriteValue(object? value, TypeShape? likely, Type? declaredType)
    {
        if (value is null)
        {
            buffer.Append("null");
            return likely;
        }

        var type = value.GetType();
        var shape = likely?.Type == type ? likely : shapes.Get(type);
        WriteShaped(value, shape, declaredType);
        return shape;
    }

    private void WriteShaped(object value, TypeShape shape, Type? declaredType)
    {
        // A converter goes before every built-in form. It gets a copy of this writer, so its text
        // continues in the same buffer at the current indent, and changes to its own indent level
        // end with the copy.
        if (shape.Converter is { } converter)
        {
            converter.Write(this, value, shape.Type, declaredType);
            return;
        }

        switch (shape.WriteKind)
        {
            case ValueKind.Enum: WriteString(value.ToString()!); break;
            case ValueKind.Boolean: buffer.Append((bool)value ? "true" : "false"); break;
            case ValueKind.Char: WriteString(value.ToString()!); break;
            case ValueKind.String: WriteString((string)value); break;
            case ValueKind.Single: AppendReal((float)value, "G7", "G9"); break;
            case ValueKind.Double: AppendReal((double)value, "G15", "G17"); break;
            // Times are written in UTC in the round-trip form, ending in Z. ToUniversalTime takes
            // a value of unspecified kind as local time.
            case ValueKind.DateTime: WriteString(((DateTime)value).ToUniversalTime().ToString("O", CultureInfo.InvariantCulture)); break;
            case ValueKind.Dictionary: WriteDictionary(value, shape.Type, shape.WriteItemType); break;
            case ValueKind.Collection: WriteCollection((IEnumerable)value, shape.WriteItemType); break;
            case ValueKind.Object: WriteObject(value, shape.Type, declaredType); break;
            // Takes the integer types and decimal, formatted with the invariant culture so that
            // the decimal separator is a point on every machine.
            default: AppendNumber((ISpanFormattable)value, null); break;
        }
    }

    // The general form with 7 (float) or 15 (double) digits, unless more digits are needed to read the same value back.
    private readonly void AppendReal<T>(T value, string general, string exact)
        where T : ISpanFormattable, ISpanParsable<T>, IEquatable<T>
    {
        // 64 characters hold any result: a double with 17 digits, sign and exponent needs about
        // 24. The outcome of TryFormat is therefore not tested.
        Span<char> text = stackalloc char[64];
        value.TryFormat(text, out var written, general, CultureInfo.InvariantCulture);
        // The double 0.1 reads back equal from 15 digits and stays 0.1. The sum 0.1 + 0.2 would
        // shrink to 0.3, which is another double, so it is written with 17 digits as
        // 0.30000000000000004.
        if (T.TryParse(text[..written], CultureInfo.InvariantCulture, out var back) && back.Equals(value))
        {
            buffer.Append(text[..written]);
            return;
        }

        AppendNumber(value, exact);
    }

    private readonly void AppendNumber<T>(T value, string? format)
        where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[64];
        value.TryFormat(text, out var written, format, CultureInfo.InvariantCulture);
        buffer.Append(text[..written]);
    }

    private readonly void WriteColon() => buffer.Append(beautify ? " : " : ":");

    /// <summary>
    /// The level goes up before the line break, so the contents stand one tab deeper than the
    /// bracket; Close lowers it before its own break. An empty array thus becomes a bracket, a line
    /// break with one tab, another line break and the closing bracket.
    /// </summary>
    private void Open(char bracket)
    {
        buffer.Append(bracket);
        if (beautify)
        {
            indentSize++;
            NewLine();
        }
    }

    private void Close(char bracket)
    {
        if (beautify)
        {
            indentSize--;
            NewLine();
        }

        buffer.Append(bracket);
    }

    private readonly void NewLine()
    {
        if (beautify)
        {
            buffer.Append('\n').Append('\t', indentSize);
        }
    }

    /// <summary>
    /// Plain dictionaries give their entries directly. Those that only implement the generic
    /// interface are enumerated as key-value pairs and read by reflection, with the two properties
    /// looked up once per dictionary.
    /// </summary>
    private static IEnumerable<(object Key, object? Value)> Entries(object dictionary, Type type)
    {
        if (dictionary is IDictionary plain)
        {
            return PlainEntries(plain);
        }

        var pairs = TypeShape.GenericInterface(type, typeof(IEnumerable<>))?.GetGenericArguments()[0];
        if (pairs is { IsGenericType: true } && pairs.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            var key = pairs.GetProperty("Key")!;
            var value = pairs.GetProperty("Value")!;
            return ((IEnumerable)dictionary).Cast<object>().Select(e => (key.GetValue(e)!, value.GetValue(e)));
        }

        throw new JSONException("Cannot convert type " + type.FullName + " to string");
    }

    private static IEnumerable<(object Key, object? Value)> PlainEntries(IDictionary dictionary)
    {
        // The dictionary's own enumerator offers Key and Value directly, whatever entry type the
        // collection stores.
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            yield return (entries.Key, entries.Value);
        }
    }
}
