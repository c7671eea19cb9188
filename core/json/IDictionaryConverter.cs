namespace Trn.JSON;

/// <summary>Reads a member declared as the generic dictionary interface into a new hash dictionary.</summary>
public sealed class IDictionaryConverter() : Converter(typeof(IDictionary<,>), TypeMatching.Generic)
{
    public override object? Read(Reader.Translator translator, Type type) =>
        translator.ReadDefaultValue(typeof(Dictionary<,>).MakeGenericType(type.GetGenericArguments()));

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType) =>
        writer.WriteValue(value, null);
}
