namespace Trn.Reference;

/// <summary>Stores a long in little-endian order.</summary>
[Formatter(typeof(long))]
public sealed class Int64Formatter : IntegerFormatter<long>
{
}
