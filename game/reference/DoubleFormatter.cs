/*
 * Supplies the eight-byte little-endian encoding and the text precision for double, while the
 * floating base does the rest. Binary keeps every bit; text rounds to 15 significant digits, so
 * 0.1 + 0.2 becomes 0.3.
 */
using System.Buffers.Binary;

namespace Trn.Reference;

/// <summary>Stores a double as an IEEE double.</summary>
[Formatter(typeof(double))]
public sealed class DoubleFormatter : FloatingFormatter<double>
{
    public override int Size => sizeof(double);

    protected override string TextFormat => "G15";

    protected override void Write(Span<byte> target, double value) => BinaryPrimitives.WriteDoubleLittleEndian(target, value);

    protected override double Read(ReadOnlySpan<byte> source, int offset) => BinaryPrimitives.ReadDoubleLittleEndian(source);
}
