/*
 * Converts dictionaries to and from a binary form and a text form, and compares them. A subclass
 * supplies the concrete map through Create; keys and values are delegated to the formatters
 * StaticCaches holds for their types, looked up when a call needs them. Serialize and Deserialize
 * must visit the same layout in the same order, because no entry stores its own length. The binary
 * form keeps null apart from empty, while the text form does not.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>
/// A map: Int32 count (-1 for null), then per entry in enumeration order the key and the value through
/// their registered formatters. As text, key=value pieces joined by commas.
/// </summary>
public abstract class MapFormatter<TMap, TKey, TValue> : Formatter<TMap>
    where TMap : class, IDictionary<TKey, TValue>
    where TKey : notnull
{
    public const char LIST_SEPARATOR = ',';
    public const char DICT_SEPARATOR = '=';

    /// <summary>A new map with room for count entries.</summary>
    protected abstract TMap Create(int count);

    /// <summary>
    /// Returns the bytes used, count included: a null or empty map takes 4, and two entries with
    /// 4-byte keys and values take 4 + 2 * (4 + 4) = 20.
    /// </summary>
    public override int Serialize([NotNull] ref byte[]? bytes, int offset, TMap? value, ISerializationContext context)
    {
        ByteBuffer.WriteInt32(ref bytes, offset, value?.Count ?? -1);
        var end = offset + sizeof(int);
        if (value != null)
        {
            var keys = StaticCaches.RequireFormatter<TKey>();
            var values = StaticCaches.RequireFormatter<TValue>();
            foreach (var (key, item) in value)
            {
                // Each returned size places the next item; bytes goes by ref, so an array replaced
                // by a formatter is the one later writes use.
                end += keys.Serialize(ref bytes, end, key, context);
                end += values.Serialize(ref bytes, end, item, context);
            }
        }
        return end - offset;
    }

    public override TMap? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        // A key and a value take at least one byte each: the count is bounded before the map is allocated.
        var count = ByteBuffer.ReadCount(bytes, offset, 2);
        var position = offset + sizeof(int);
        TMap? map = null;
        if (count >= 0)
        {
            var keys = StaticCaches.RequireFormatter<TKey>();
            var values = StaticCaches.RequireFormatter<TValue>();
            map = Create(count);
            for (var i = 0; i < count; i++)
            {
                // Kept so that the error names where the key began.
                var keyOffset = position;
                var key = keys.Deserialize(ref bytes, position, context, out var keySize)
                    ?? throw new ReferenceFormatException($"Null map key at offset {keyOffset}", keyOffset);
                position += keySize;
                // A repeated key makes Add throw, under the usual dictionary contract, instead of
                // overwriting the earlier entry.
                map.Add(key, values.Deserialize(ref bytes, position, context, out var valueSize)!);
                position += valueSize;
            }
        }
        // For a null map only the count was consumed, so size is 4.
        size = position - offset;
        return map;
    }

    public override string SerializeToString(TMap? value)
    {
        // Null and empty both become empty text, which DeserializeFromString turns into an empty
        // map, so null does not survive a round trip through text.
        if (value == null || value.Count == 0)
        {
            return string.Empty;
        }
        var keys = StaticCaches.RequireFormatter<TKey>();
        var values = StaticCaches.RequireFormatter<TValue>();
        return string.Join(
            LIST_SEPARATOR,
            value.Select(entry => $"{keys.SerializeToString(entry.Key)}{DICT_SEPARATOR}{values.SerializeToString(entry.Value)}"));
    }

    public override TMap DeserializeFromString(string? text, IStringDeserializationContext context)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Create(0);
        }
        var keys = StaticCaches.RequireFormatter<TKey>();
        var values = StaticCaches.RequireFormatter<TValue>();
        var pieces = text.Split(LIST_SEPARATOR);
        var map = Create(pieces.Length);
        foreach (var piece in pieces)
        {
            var parts = piece.Split(DICT_SEPARATOR);
            if (parts.Length < 2)
            {
                throw new FormatException($"Map entry \"{piece}\" has no '{DICT_SEPARATOR}'");
            }
            map.Add(keys.DeserializeFromString(parts[0], context)!, values.DeserializeFromString(parts[1], context)!);
        }
        return map;
    }

    public override bool AreEqual(TMap? first, TMap? second)
    {
        if (first == null || second == null)
        {
            // At least one side is null here, so this is true only when both are.
            return first == second;
        }
        if (first.Count != second.Count)
        {
            return false;
        }
        var values = StaticCaches.RequireFormatter<TValue>();
        foreach (var (key, item) in first)
        {
            // Enumeration order does not matter. With equal counts, finding each key of first in
            // second is enough, so second needs no pass of its own.
            if (!second.TryGetValue(key, out var other) || !values.AreEqual(item, other))
            {
                return false;
            }
        }
        return true;
    }
}
