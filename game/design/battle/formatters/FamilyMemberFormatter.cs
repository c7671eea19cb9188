using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>
/// A member of a value family: size, its own tag, then its fields. Null is size 6 with the own tag; a reader
/// accepts the own tag or -1 and refuses the other tags of the family as an invalid cast.
/// </summary>
public abstract class FamilyMemberFormatter<T> : FamilyFormatter<T> where T : class
{
    protected FamilyMemberFormatter(IReadOnlyList<Type> family) : base(family)
    {
    }

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T? value, ISerializationContext context)
    {
        if (value != null && value.GetType() != typeof(T))
        {
            var message = SerializeMessage(value.GetType());
            throw TagOf(value.GetType()) < 0 ? new NotSupportedException(message) : new InvalidCastException(message);
        }
        ByteBuffer.Reserve(ref bytes, offset, HeaderSize);
        var size = HeaderSize;
        if (value != null)
        {
            size += SerializeFields(ref bytes, offset + HeaderSize, value, context);
        }
        WriteHeader(ref bytes, offset, size, OwnTag);
        return size;
    }

    public override T? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        using var nesting = RecordNesting.Enter(offset);
        var tag = ReadTag(bytes, offset);
        if (tag != OwnTag && tag != AnyTag)
        {
            throw IsInFamily(tag) ? OtherMemberTag(tag) : UnknownTag();
        }
        size = ReadSize(bytes, offset);
        return size == HeaderSize ? null : DeserializeFields(ref bytes, offset + HeaderSize, context);
    }

    /// <summary>Writes the fields in record order at the offset (a fieldless member writes an Int16 0); returns their length.</summary>
    protected abstract int SerializeFields([NotNull] ref byte[]? bytes, int offset, T item, ISerializationContext context);

    /// <summary>Creates the member with its constructor's defaults and reads its fields from the offset.</summary>
    protected abstract T DeserializeFields(ref byte[] bytes, int offset, IDeserializationContext context);
}
