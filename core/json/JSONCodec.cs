using System.Reflection;

namespace Trn.JSON;

/// <summary>The reflection-driven JSON codec, configured once and used for any number of calls by one thread at a time.</summary>
public sealed class JSONCodec : IJSON
{
    public const string jsonErrorNullString = "JSON string must not be null";
    public const string jsonErrorNullInstance = "Object instance must not be null";

    private readonly TypeShapeCache shapes;
    private readonly Reader reader;
    private Writer writer;

    /// <param name="typePolicy">Which types "@type" names may construct; null allows the application's own types in typed places.</param>
    public JSONCodec(
        IEnumerable<Converter>? converters,
        bool beautify,
        bool charactersEscaping,
        IEnumerable<Type>? nonSerializableAttributes,
        IEnumerable<Type>? serializableAttributes,
        bool ignoreUnknownIVars,
        bool useShortTypeNames,
        string polymorphicTypeKey,
        IComparer<MemberInfo>? typeMembersComparer,
        IPolymorphicTypePolicy? typePolicy = null)
    {
        shapes = new TypeShapeCache(
            converters?.ToArray() ?? [],
            nonSerializableAttributes?.ToArray() ?? [typeof(NonSerializedAttribute)],
            serializableAttributes?.ToArray() ?? [],
            typeMembersComparer);
        writer = new Writer(shapes, beautify, charactersEscaping, useShortTypeNames, polymorphicTypeKey);
        var resolver = new TypeNameResolver(typePolicy ?? new ApplicationTypesPolicy(), useShortTypeNames);
        reader = new Reader(shapes, ignoreUnknownIVars, resolver, polymorphicTypeKey);
    }

    public string Encode(object data, Type? baseType)
    {
        if (data is null)
        {
            throw new ArgumentException(jsonErrorNullInstance);
        }

        writer.Clear();
        writer.WriteValue(data, baseType);
        return writer.Text();
    }

    public string Encode<T>(object data) => Encode(data, typeof(T));

    public object? Decode(Type type, string data) => reader.Read(type, CheckText(data), null);

    public T? Decode<T>(string data) => reader.Read(CheckText(data), default(T));

    /// <summary>Reads into <paramref name="instance"/>, which keeps the members the text does not name.</summary>
    public T? Decode<T>(string data, T instance) => reader.Read(CheckText(data), instance);

    public object? Decode(string data) => Decode<object>(data);

    /// <summary>
    /// Works out what reading and writing the type take (its members' accessors, its constructor) and the same for the
    /// types its members, items and values declare, though not for the types that "@type" names choose.
    /// </summary>
    public void Ready(Type type) => Ready(type, []);

    private void Ready(Type type, HashSet<Type> seen)
    {
        if (type == typeof(object) || type.IsGenericTypeDefinition || !seen.Add(type))
        {
            return;
        }

        foreach (var argument in type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments())
        {
            Ready(argument, seen);
        }

        var shape = shapes.Get(type);
        if (shape.Converter is not null || shape.Underlying is not null || shape.ReadKind is not (ValueKind.Object or ValueKind.Dictionary or ValueKind.Collection))
        {
            return;
        }

        if (!type.IsAbstract && !type.IsInterface)
        {
            _ = shape.Factory;
        }

        if (shape.ReadKind == ValueKind.Object && !type.IsInterface)
        {
            foreach (var member in shape.Members.Ordered)
            {
                Ready(member.Type, seen);
            }
        }
    }

    private static string CheckText(string data) => data ?? throw new ArgumentException(jsonErrorNullString);
}
