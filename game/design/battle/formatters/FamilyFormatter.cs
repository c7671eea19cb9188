using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference.Formatters;

/// <summary>
/// What every formatter of a value family shares: the family's types in tag order, the record header
/// (Int32 size, Int16 tag) and the errors, each naming the formatter's own declared type.
/// </summary>
public abstract class FamilyFormatter<T> : ValueRecordFormatter<T> where T : class
{
    /// <summary>Size and tag.</summary>
    protected const int HeaderSize = sizeof(int) + sizeof(short);

    /// <summary>The tag a reader accepts in place of the declared type's own.</summary>
    protected const int AnyTag = -1;

    private const int TagOffset = sizeof(int);

    private readonly List<Type> _typeFamily;

    /// <summary>The family's types in tag order; the formatter keeps its own copy.</summary>
    protected FamilyFormatter(IReadOnlyList<Type> family)
    {
        _typeFamily = new List<Type>(family);
        OwnTag = _typeFamily.IndexOf(typeof(T));
        if (OwnTag < 0)
        {
            throw new ArgumentException($"{typeof(T).FullName} is not in its family's type list", nameof(family));
        }
    }

    /// <summary>The tag of the declared type T.</summary>
    protected int OwnTag { get; }

    /// <summary>The tag of a runtime type, or -1 when it is outside the family.</summary>
    protected int TagOf(Type type) => _typeFamily.IndexOf(type);

    protected bool IsInFamily(int tag) => tag >= 0 && tag < _typeFamily.Count;

    protected static short ReadTag(byte[] bytes, int offset) => RecordBytes.ReadInt16(bytes, offset + TagOffset);

    /// <summary>Writes the size and the tag at the offset.</summary>
    protected static void WriteHeader([NotNull] ref byte[]? bytes, int offset, int size, int tag)
    {
        RecordBytes.WriteInt16(ref bytes, offset + TagOffset, (short)tag);
        ByteBuffer.WriteInt32(ref bytes, offset, size);
    }

    protected static int ReadSize(byte[] bytes, int offset) => RecordBytes.ReadRecordSize(bytes, offset, HeaderSize);

    protected static string SerializeMessage(Type runtimeType) =>
        $"Failed to serialize object of declared type {typeof(T).FullName} and runtime type {runtimeType.FullName}";

    protected static InvalidCastException OtherMemberTag(int tag) =>
        new($"Failed to deserialize to object of declared type {typeof(T).FullName} and runtime type {tag}");

    protected static NotSupportedException UnknownTag() =>
        new($"Failed to deserialize to object of declared type {typeof(T).FullName} and unknown runtime type");
}
