using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>A plain embedded object: Int32 size counting itself, then the fields; null is the size 4 alone.</summary>
public abstract class ObjectFormatter<T> : ValueRecordFormatter<T> where T : class
{
    private const int HeaderSize = sizeof(int);

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T? value, ISerializationContext context)
    {
        ByteBuffer.Reserve(ref bytes, offset, HeaderSize);
        var size = HeaderSize;
        if (value != null)
        {
            size += SerializeFields(ref bytes, offset + HeaderSize, value, context);
        }
        ByteBuffer.WriteInt32(ref bytes, offset, size);
        return size;
    }

    public override T? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        using var nesting = RecordNesting.Enter(offset);
        size = RecordBytes.ReadRecordSize(bytes, offset, HeaderSize);
        return size == HeaderSize ? null : DeserializeFields(ref bytes, offset + HeaderSize, context);
    }

    /// <summary>Writes the fields in record order at the offset; returns their length.</summary>
    protected abstract int SerializeFields([NotNull] ref byte[]? bytes, int offset, T item, ISerializationContext context);

    /// <summary>Creates the value with its constructor's defaults and reads its fields from the offset.</summary>
    protected abstract T DeserializeFields(ref byte[] bytes, int offset, IDeserializationContext context);
}
