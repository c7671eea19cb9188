namespace Trn.JSON;

/// <summary>Writes an owned-instance id as its decimal text and reads it back from a string or a number.</summary>
public abstract class OwnedIdConverter(Type type, Func<long, object> create) : Converter(type, TypeMatching.Exact)
{
    public override object? Read(Reader.Translator translator, Type type) =>
        create((long)translator.ReadDefaultValue(typeof(long))!);

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType) =>
        writer.WriteValue(value.ToString(), null);
}
