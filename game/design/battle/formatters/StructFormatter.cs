using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>An embedded value type: Int32 size counting itself, then the fields, always written; size 4 reads as the zero value.</summary>
public abstract class StructFormatter<T> : ValueRecordFormatter<T> where T : struct
{
    private const int HeaderSize = sizeof(int);

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T value, ISerializationContext context)
    {
        ByteBuffer.Reserve(ref bytes, offset, HeaderSize);
        var size = HeaderSize + SerializeFields(ref bytes, offset + HeaderSize, value, context);
        ByteBuffer.WriteInt32(ref bytes, offset, size);
        return size;
    }

    public override T Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        using var nesting = RecordNesting.Enter(offset);
        size = RecordBytes.ReadRecordSize(bytes, offset, HeaderSize);
        return size == HeaderSize ? default : DeserializeFields(ref bytes, offset + HeaderSize, context);
    }

    /// <summary>Writes the fields in record order at the offset; returns their length.</summary>
    protected abstract int SerializeFields([NotNull] ref byte[]? bytes, int offset, T item, ISerializationContext context);

    /// <summary>Reads the fields from the offset into a new value.</summary>
    protected abstract T DeserializeFields(ref byte[] bytes, int offset, IDeserializationContext context);
}
