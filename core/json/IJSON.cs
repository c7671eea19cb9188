namespace Trn.JSON;

/// <summary>Encodes object graphs as compact JSON text and decodes JSON text into typed objects.</summary>
public interface IJSON
{
    /// <summary>Writes <paramref name="data"/>; the type key is added at the top when its type differs from <paramref name="baseType"/>.</summary>
    string Encode(object data, Type? baseType);

    /// <summary>The same as <c>Encode(data, typeof(T))</c>.</summary>
    string Encode<T>(object data);

    /// <summary>Reads one value of the expected type from the text.</summary>
    object? Decode(Type type, string data);

    /// <summary>Reads one value of type <typeparamref name="T"/>; null for a null value.</summary>
    T? Decode<T>(string data);

    /// <summary>Reads one value without an expected type.</summary>
    object? Decode(string data);
}
