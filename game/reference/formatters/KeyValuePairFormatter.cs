/*
 * Writes, reads and compares a pair by handing the key and then the value to their registered
 * formatters. The binary work sits in static methods, so it can be used without an instance; the
 * overrides only forward to them. Nothing marks where the key ends in the bytes, so reading
 * depends on the size the key's formatter reports.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>A key-value pair: the key immediately followed by the value, with no size and no null form.</summary>
[Formatter(typeof(KeyValuePair<,>))]
public sealed class KeyValuePairFormatter<TKey, TValue> : Formatter<KeyValuePair<TKey, TValue>>
{
    public const char DICT_SEPARATOR = '=';

    public static int SerializeStatic(
        [NotNull] ref byte[]? bytes, int offset, KeyValuePair<TKey, TValue> pair, ISerializationContext context)
    {
        var keySize = StaticCaches.RequireFormatter<TKey>().Serialize(ref bytes, offset, pair.Key, context);
        // The value starts right after the key: a 4-byte key at offset 10 puts the value at 14,
        // and the sum of both sizes is returned.
        return keySize + StaticCaches.RequireFormatter<TValue>().Serialize(ref bytes, offset + keySize, pair.Value, context);
    }

    /// <summary>
    /// The array comes by value, so an array put in its place by a nested formatter would not reach
    /// the caller.
    /// </summary>
    public static KeyValuePair<TKey, TValue> DeserializeStatic(
        byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        var key = StaticCaches.RequireFormatter<TKey>().Deserialize(ref bytes, offset, context, out var keySize);
        var value = StaticCaches.RequireFormatter<TValue>().Deserialize(ref bytes, offset + keySize, context, out var valueSize);
        size = keySize + valueSize;
        return new KeyValuePair<TKey, TValue>(key!, value!);
    }

    public override int Serialize(
        [NotNull] ref byte[]? bytes, int offset, KeyValuePair<TKey, TValue> value, ISerializationContext context) =>
        SerializeStatic(ref bytes, offset, value, context);

    public override KeyValuePair<TKey, TValue> Deserialize(
        ref byte[] bytes, int offset, IDeserializationContext context, out int size) =>
        DeserializeStatic(bytes, offset, context, out size);

    /// <summary>
    /// Each pair ends in a comma, so key text a and value text b give "a=b,".
    /// </summary>
    public override string SerializeToString(KeyValuePair<TKey, TValue> value) =>
        string.Format(
            "{0}" + DICT_SEPARATOR + "{1},",
            StaticCaches.RequireFormatter<TKey>().SerializeToString(value.Key),
            StaticCaches.RequireFormatter<TValue>().SerializeToString(value.Value));

    public override KeyValuePair<TKey, TValue> DeserializeFromString(string? text, IStringDeserializationContext context)
    {
        // Null text is treated as empty, which splits into one part and so ends in the
        // FormatException below.
        var parts = (text ?? string.Empty).Split(DICT_SEPARATOR);
        if (parts.Length < 2)
        {
            throw new FormatException($"Key-value text \"{text}\" has no '{DICT_SEPARATOR}'");
        }
        var key = StaticCaches.RequireFormatter<TKey>().DeserializeFromString(parts[0], context);
        var value = StaticCaches.RequireFormatter<TValue>().DeserializeFromString(parts[1], context);
        return new KeyValuePair<TKey, TValue>(key!, value!);
    }

    /// <summary>
    /// The value is compared only when the keys are equal.
    /// </summary>
    public override bool AreEqual(KeyValuePair<TKey, TValue> first, KeyValuePair<TKey, TValue> second) =>
        StaticCaches.RequireFormatter<TKey>().AreEqual(first.Key, second.Key)
        && StaticCaches.RequireFormatter<TValue>().AreEqual(first.Value, second.Value);
}
