namespace Trn.Reference;

/// <summary>Stores a short in little-endian order.</summary>
[Formatter(typeof(short))]
public sealed class Int16Formatter : IntegerFormatter<short>
{
}
