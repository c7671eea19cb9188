using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>
/// An array or list: Int32 count (-1 for null), then each item through the registered formatter of T.
/// As text, the items' texts joined by commas.
/// </summary>
public abstract class SequenceFormatter<TCollection, T> : Formatter<TCollection> where TCollection : class, IList<T>
{
    public const char LIST_SEPARATOR = ',';

    /// <summary>A new collection with room for count items.</summary>
    protected abstract TCollection Create(int count);

    /// <summary>Stores the item read at the index; items come in index order.</summary>
    protected abstract void Put(TCollection collection, int index, T item);

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, TCollection? value, ISerializationContext context)
    {
        ByteBuffer.WriteInt32(ref bytes, offset, value?.Count ?? -1);
        var end = offset + sizeof(int);
        if (value != null)
        {
            var items = StaticCaches.RequireFormatter<T>();
            for (var i = 0; i < value.Count; i++)
            {
                end += items.Serialize(ref bytes, end, value[i], context);
            }
        }
        return end - offset;
    }

    public override TCollection? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        // Every item takes at least one byte, so the count is bounded by the data before anything is allocated.
        var count = ByteBuffer.ReadCount(bytes, offset, 1);
        var position = offset + sizeof(int);
        TCollection? collection = null;
        if (count >= 0)
        {
            var items = StaticCaches.RequireFormatter<T>();
            collection = Create(count);
            for (var i = 0; i < count; i++)
            {
                Put(collection, i, items.Deserialize(ref bytes, position, context, out var itemSize)!);
                position += itemSize;
            }
        }
        size = position - offset;
        return collection;
    }

    public override string SerializeToString(TCollection? value)
    {
        if (value == null || value.Count == 0)
        {
            return string.Empty;
        }
        var items = StaticCaches.RequireFormatter<T>();
        return string.Join(LIST_SEPARATOR, value.Select(item => items.SerializeToString(item)));
    }

    public override TCollection DeserializeFromString(string? text, IStringDeserializationContext context)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Create(0);
        }
        var items = StaticCaches.RequireFormatter<T>();
        var pieces = text.Split(LIST_SEPARATOR);
        var collection = Create(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            Put(collection, i, items.DeserializeFromString(pieces[i], context)!);
        }
        return collection;
    }

    public override bool AreEqual(TCollection? first, TCollection? second)
    {
        if (first == null || second == null)
        {
            return first == second;
        }
        if (first.Count != second.Count)
        {
            return false;
        }
        var items = StaticCaches.RequireFormatter<T>();
        for (var i = 0; i < first.Count; i++)
        {
            if (!items.AreEqual(first[i], second[i]))
            {
                return false;
            }
        }
        return true;
    }
}
