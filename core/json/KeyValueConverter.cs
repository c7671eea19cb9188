namespace Trn.JSON;

/// <summary>Writes a key-value pair as a one-member object: key, colon, value.</summary>
public sealed class KeyValueConverter() : Converter(typeof(KeyValuePair<,>), TypeMatching.Generic)
{
    public override object? Read(Reader.Translator translator, Type type)
    {
        var arguments = type.GetGenericArguments();
        var key = translator.ReadNextValue(arguments[0]);
        var value = translator.ReadNextValue(arguments[1]);
        return Activator.CreateInstance(type, key, value);
    }

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType)
    {
        var key = objectType.GetProperty("Key")!.GetValue(value)!;
        var entry = new Dictionary<object, object?> { [key] = objectType.GetProperty("Value")!.GetValue(value) };
        writer.WriteDictionary(entry, entry.GetType(), null);
    }
}
