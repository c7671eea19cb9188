using Trn.Reference;

namespace Trn.JSON;

/// <summary>Writes an entity id as its text and reads any string back without consulting the store.</summary>
public sealed class EntityRefIdConverter() : Converter(typeof(EntityRefId), TypeMatching.Exact)
{
    public override object? Read(Reader.Translator translator, Type type) =>
        new EntityRefId((string?)translator.ReadDefaultValue(typeof(string)));

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType) =>
        writer.WriteValue(((EntityRefId)value).ToString(), null);
}
