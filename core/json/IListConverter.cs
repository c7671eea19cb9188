namespace Trn.JSON;

/// <summary>Reads a member declared as the generic list interface into a new concrete list.</summary>
public sealed class IListConverter() : Converter(typeof(IList<>), TypeMatching.Generic)
{
    public override object? Read(Reader.Translator translator, Type type) =>
        translator.ReadDefaultValue(typeof(List<>).MakeGenericType(type.GetGenericArguments()));

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType) =>
        writer.WriteValue(value, null);
}
