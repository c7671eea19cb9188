/*
 * Gives a SerializableDictionary the same bytes, text and equality as a plain dictionary by
 * passing each call to a ConcreteDictionaryFormatter. Writing and comparing can pass the object
 * straight on, because it is a Dictionary itself. Reading yields a plain Dictionary, which
 * Recreate has to copy into the derived type.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Stores a <see cref="SerializableDictionary{Key,Value}"/> exactly as a dictionary.</summary>
[Formatter(typeof(SerializableDictionary<,>))]
public sealed class SerializableDictionaryFormatter<TKey, TValue> : Formatter<SerializableDictionary<TKey, TValue>>
    where TKey : notnull
{
    private readonly ConcreteDictionaryFormatter<TKey, TValue> _concreteDictionaryFormatter = new();

    public override int Serialize(
        [NotNull] ref byte[]? bytes, int offset, SerializableDictionary<TKey, TValue>? value, ISerializationContext context) =>
        _concreteDictionaryFormatter.Serialize(ref bytes, offset, value, context);

    public override SerializableDictionary<TKey, TValue>? Deserialize(
        ref byte[] bytes, int offset, IDeserializationContext context, out int size) =>
        Recreate(_concreteDictionaryFormatter.Deserialize(ref bytes, offset, context, out size));

    public override string SerializeToString(SerializableDictionary<TKey, TValue>? value) =>
        _concreteDictionaryFormatter.SerializeToString(value);

    public override SerializableDictionary<TKey, TValue>? DeserializeFromString(
        string? text, IStringDeserializationContext context) =>
        Recreate(_concreteDictionaryFormatter.DeserializeFromString(text, context));

    public override bool AreEqual(SerializableDictionary<TKey, TValue>? first, SerializableDictionary<TKey, TValue>? second) =>
        _concreteDictionaryFormatter.AreEqual(first, second);

    /// <summary>
    /// A plain Dictionary cannot be cast to the derived class, so its entries are copied into a new
    /// object. Null stays null, and an empty dictionary gives an empty object. The new object's
    /// stored lists remain null until one of its engine callbacks runs.
    /// </summary>
    private static SerializableDictionary<TKey, TValue>? Recreate(Dictionary<TKey, TValue>? dictionary)
    {
        if (dictionary == null)
        {
            return null;
        }
        var result = new SerializableDictionary<TKey, TValue>();
        foreach (var (key, value) in dictionary)
        {
            result.Add(key, value);
        }
        return result;
    }
}
