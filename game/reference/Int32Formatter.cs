namespace Trn.Reference;

/// <summary>Stores a int in little-endian order.</summary>
[Formatter(typeof(int))]
public sealed class Int32Formatter : IntegerFormatter<int>
{
}
