/*
 * Supplies the four-byte little-endian encoding and the text precision for float, while the
 * floating base does the rest. Binary keeps every bit; text rounds to 7 significant digits, so
 * 1.2345678 becomes 1.234568.
 */
using System.Buffers.Binary;

namespace Trn.Reference;

/// <summary>Stores a float as an IEEE single.</summary>
[Formatter(typeof(float))]
public sealed class FloatFormatter : FloatingFormatter<float>
{
    public override int Size => sizeof(float);

    protected override string TextFormat => "G7";

    protected override void Write(Span<byte> target, float value) => BinaryPrimitives.WriteSingleLittleEndian(target, value);

    protected override float Read(ReadOnlySpan<byte> source, int offset) => BinaryPrimitives.ReadSingleLittleEndian(source);
}
