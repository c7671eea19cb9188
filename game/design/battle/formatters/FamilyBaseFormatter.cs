using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>
/// The abstract base of a value family: writes null itself (size 6, the base's tag) and hands every member,
/// by its runtime type or stored tag, to the formatter registered for that member.
/// </summary>
public abstract class FamilyBaseFormatter<T> : FamilyFormatter<T> where T : class
{
    protected FamilyBaseFormatter(IReadOnlyList<Type> family) : base(family)
    {
    }

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T? value, ISerializationContext context)
    {
        if (value == null)
        {
            WriteHeader(ref bytes, offset, HeaderSize, OwnTag);
            return HeaderSize;
        }
        var tag = TagOf(value.GetType());
        if (tag < 0 || tag == OwnTag)
        {
            throw new NotSupportedException(SerializeMessage(value.GetType()));
        }
        return SerializeMember(tag, ref bytes, offset, value, context);
    }

    public override T? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        using var nesting = RecordNesting.Enter(offset);
        var tag = ReadTag(bytes, offset);
        if (tag == OwnTag || tag == AnyTag)
        {
            size = ReadSize(bytes, offset);
            return size == HeaderSize
                ? null
                : throw new NotSupportedException($"Failed to deserialize: cannot create object of declared type {typeof(T).FullName}");
        }
        return IsInFamily(tag) ? DeserializeMember(tag, ref bytes, offset, context, out size) : throw UnknownTag();
    }

    /// <summary>The member formatter of the tag writes the whole record.</summary>
    protected abstract int SerializeMember(int tag, [NotNull] ref byte[]? bytes, int offset, T value, ISerializationContext context);

    /// <summary>The member formatter of the tag reads the whole record, header included.</summary>
    protected abstract T? DeserializeMember(int tag, ref byte[] bytes, int offset, IDeserializationContext context, out int size);
}
