/*
 * Implements integer formatting once for all widths: a subclass need only fix T, since size and
 * signedness are worked out from T's all-ones value.
 */
using System.Globalization;
using System.Numerics;

namespace Trn.Reference;

/// <summary>A two's complement integer in little-endian order, decimal as text.</summary>
public abstract class IntegerFormatter<T> : FixedSizeFormatter<T> where T : struct, IBinaryInteger<T>
{
    // All bits set is negative only for the signed types.
    private static readonly bool IsUnsigned = !T.IsNegative(T.AllBitsSet);
    private static readonly int ByteCount = T.AllBitsSet.GetByteCount();

    public override int Size => ByteCount;

    public override string SerializeToString(T value) => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null or empty text gives zero; other text that is malformed or out of range throws.
    /// </summary>
    public override T DeserializeFromString(string? text, IStringDeserializationContext context) =>
        string.IsNullOrEmpty(text) ? T.Zero : T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override bool AreEqual(T first, T second) => first == second;

    protected override void Write(Span<byte> target, T value) => value.WriteLittleEndian(target);

    /// <summary>
    /// Signedness decides the meaning of the top bit: bytes FF FF read as -1 for short but 65535
    /// for ushort.
    /// </summary>
    protected override T Read(ReadOnlySpan<byte> source, int offset) => T.ReadLittleEndian(source, IsUnsigned);
}
