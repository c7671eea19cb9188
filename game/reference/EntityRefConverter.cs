using Trn.Reference;

namespace Trn.JSON;

/// <summary>Writes a design entity as its id string and reads it back from the store.</summary>
public sealed class EntityRefConverter : Converter
{
    private readonly IReference _reference;

    public EntityRefConverter(IReference reference) : base(typeof(EntityRef), TypeMatching.SameOrDerived)
    {
        _reference = reference;
    }

    /// <summary>An id that is not in the store fails with the store's key-not-found error.</summary>
    public override object? Read(Reader.Translator translator, Type type) =>
        translator.ReadDefaultValue(typeof(string)) is string text ? _reference.Get<EntityRef>(new EntityRefId(text)) : null;

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType) =>
        writer.WriteValue(((EntityRef)value).id.ToString(), null);
}
