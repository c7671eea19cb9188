/*
 * Writes a SerializableTuple as a size followed by key and value, and reads it back the same way.
 * The size doubles as the null mark: a size of 4 means nothing follows. A non-null tuple can be
 * told from null only because its key and value together take at least one byte.
 */
using System.Diagnostics.CodeAnalysis;
using Trn.Game;

namespace Trn.Reference;

/// <summary>A tuple: Int32 size counting itself (4 for null), then the key and the value through their registered formatters.</summary>
[Formatter(typeof(SerializableTuple<,>))]
public sealed class SerializableTupleFormatter<T1, T2> : Formatter<SerializableTuple<T1, T2>>
{
    private const int NullSize = sizeof(int);

    public override int Serialize(
        [NotNull] ref byte[]? bytes, int offset, SerializableTuple<T1, T2>? value, ISerializationContext context)
    {
        // Makes room for the size first; its value is known only once the key and the value are
        // written.
        ByteBuffer.Reserve(ref bytes, offset, NullSize);
        var size = NullSize;
        if (value != null)
        {
            // The running size is also the next write position: a 4-byte key goes to offset + 4,
            // an 8-byte value to offset + 8, and the size ends at 16.
            size += StaticCaches.RequireFormatter<T1>().Serialize(ref bytes, offset + size, value.key, context);
            size += StaticCaches.RequireFormatter<T2>().Serialize(ref bytes, offset + size, value.value, context);
        }
        ByteBuffer.WriteInt32(ref bytes, offset, size);
        return size;
    }

    public override SerializableTuple<T1, T2>? Deserialize(
        ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        // The size reported to the caller is the stored one, not a sum of what the key and value
        // formatters consumed.
        size = ByteBuffer.ReadSize(bytes, offset);
        if (size == NullSize)
        {
            return null;
        }
        var tuple = new SerializableTuple<T1, T2>();
        tuple.key = StaticCaches.RequireFormatter<T1>().Deserialize(ref bytes, offset + NullSize, context, out var keySize);
        tuple.value = StaticCaches.RequireFormatter<T2>().Deserialize(ref bytes, offset + NullSize + keySize, context, out _);
        return tuple;
    }

    public override string? SerializeToString(SerializableTuple<T1, T2>? value) => throw new NotImplementedException();

    public override SerializableTuple<T1, T2>? DeserializeFromString(string? text, IStringDeserializationContext context) =>
        throw new NotImplementedException();

    public override bool AreEqual(SerializableTuple<T1, T2>? first, SerializableTuple<T1, T2>? second) =>
        throw new NotImplementedException();
}
