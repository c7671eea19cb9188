/*
 * Wraps the string formatter so that an id has exactly the binary form of its text, with the
 * offset and size passed straight through. Reading only wraps the text and looks up no entity, so
 * an id can be read before its entity exists.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Stores an entity id as its text, through the string formatter.</summary>
[Formatter(typeof(EntityRefId))]
public sealed class EntityIdFormatter : Formatter<EntityRefId>
{
    private readonly StringFormatter _strings = new();

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, EntityRefId value, ISerializationContext context) =>
        _strings.Serialize(ref bytes, offset, value.id, context);

    public override EntityRefId Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size) =>
        new(_strings.Deserialize(ref bytes, offset, context, out size));

    public override string? SerializeToString(EntityRefId value) => value.id;

    public override EntityRefId DeserializeFromString(string? text, IStringDeserializationContext context) => new(text);

    /// <summary>
    /// Compares ordinally, and an absent id differs from an empty one.
    /// </summary>
    public override bool AreEqual(EntityRefId first, EntityRefId second) => first == second;
}
