namespace Trn.Reference;

/// <summary>Stores a byte in one byte.</summary>
[Formatter(typeof(byte))]
public sealed class ByteFormatter : IntegerFormatter<byte>
{
}
