/*
 * Converts a bool to and from a single byte and a text form.
 */
namespace Trn.Reference;

/// <summary>Stores a bool as one byte, 1 or 0; any non-zero byte reads as true.</summary>
[Formatter(typeof(bool))]
public sealed class BoolFormatter : FixedSizeFormatter<bool>
{
    public override int Size => 1;

    public override string SerializeToString(bool value) => value ? "True" : "False";

    /// <summary>
    /// Null or empty text reads as false; other text goes to bool.Parse, which ignores case and
    /// throws on anything but true or false, such as "1".
    /// </summary>
    public override bool DeserializeFromString(string? text, IStringDeserializationContext context) =>
        !string.IsNullOrEmpty(text) && bool.Parse(text);

    public override bool AreEqual(bool first, bool second) => first == second;

    protected override void Write(Span<byte> target, bool value) => target[0] = value ? (byte)1 : (byte)0;

    protected override bool Read(ReadOnlySpan<byte> source, int offset) => source[0] != 0;
}
