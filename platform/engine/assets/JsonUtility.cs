using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Engine;

/// <summary>
/// The engine's JSON form of plain objects: the keys are the names of the fields (public ones, and non-public ones
/// marked <see cref="SerializeFieldAttribute"/>, a base class's first), properties take no part, enumerations are
/// numbers; nested objects, arrays and lists nest. Fields a text leaves out keep the values the constructor gave them.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Compact = NewOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = NewOptions(indented: true);

    /// <summary>A new T read from the text; a text that is not such an object fails with <see cref="DataAssetException"/>.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize(json, type, Compact)
                ?? throw new DataAssetException($"JSON text for {type.Name} is empty");
        }
        catch (JsonException e)
        {
            throw new DataAssetException($"JSON text is not a valid {type.Name}: {e.Message}", e);
        }
    }

    public static string ToJson(object obj, bool prettyPrint = false) =>
        JsonSerializer.Serialize(obj, obj.GetType(), prettyPrint ? Indented : Compact);

    private static JsonSerializerOptions NewOptions(bool indented) => new()
    {
        WriteIndented = indented,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    private static void FieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        typeInfo.Properties.Clear();
        foreach (var field in SerializedFields(typeInfo.Type))
        {
            var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            typeInfo.Properties.Add(property);
        }
    }

    private static IEnumerable<FieldInfo> SerializedFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            chain.Push(current);
        }

        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain.SelectMany(t => t.GetFields(declared))
            .Where(f => !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))));
    }
}
