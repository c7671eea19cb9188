using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>A formatter whose values always take the same number of bytes.</summary>
public abstract class FixedSizeFormatter<T> : Formatter<T> where T : struct
{
    /// <summary>Bytes per value.</summary>
    public abstract int Size { get; }

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T value, ISerializationContext context)
    {
        Write(ByteBuffer.Write(ref bytes, offset, Size), value);
        return Size;
    }

    public override T Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        size = Size;
        return Read(ByteBuffer.Read(bytes, offset, Size), offset);
    }

    protected abstract void Write(Span<byte> target, T value);

    /// <summary>Decodes the value's bytes; offset is where they start, for errors.</summary>
    protected abstract T Read(ReadOnlySpan<byte> source, int offset);
}
