/*
 * Fills an existing object from parsed JSON by recursion over declared types. Populate starts at
 * the root, PopulateMembers finds the type and setter for each JSON member, Read settles links and
 * nulls, and ReadValue picks a reader by type; that reader comes back to Read for items and
 * dictionary values, or to PopulateMembers for nested objects. A path such as "waves[2].delay"
 * grows along the way. Helpers throw it in a FieldException, which Populate turns into a
 * DataAssetException with the asset's name.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// Reads object assets: JSON objects whose members set the public fields and properties of the same names, by
/// reflection. Values nest as JSON objects and arrays; a value of an abstract type, or of a subclass, names its
/// class in a "$type" member; a type with a conversion from text may be written as a string; links to other
/// assets are written as their keys. Every failure names the asset and the field.
/// </summary>
public sealed class ObjectAssetReader
{
    /// <summary>The member that names the class of an object.</summary>
    public const string TypeMember = "$type";

    private readonly IObjectAssetLinks _links;

    public ObjectAssetReader(IObjectAssetLinks links)
    {
        _links = links;
    }

    /// <summary>Sets the target's members from the JSON object.</summary>
    public void Populate(object target, JsonElement body, string asset)
    {
        try
        {
            // The root path is empty, so top-level fields are reported by their bare names.
            // Members are set as they are read, so a failure leaves the earlier ones already
            // changed on the target.
            PopulateMembers(target, body, "");
        }
        catch (FieldException e)
        {
            throw new DataAssetException($"Data asset \"{asset}\", field \"{e.Field}\": {e.Message}");
        }
    }

    private void PopulateMembers(object target, JsonElement body, string path)
    {
        if (body.ValueKind != JsonValueKind.Object)
        {
            throw new FieldException(path, $"expected an object, found {Describe(body)}");
        }
        var members = ObjectAssetMembers.Of(target.GetType());
        foreach (var property in body.EnumerateObject())
        {
            // The class was already chosen by ConcreteType for a nested object, and the root
            // target exists before reading starts, so the member is skipped here rather than
            // rejected as an unknown field.
            if (property.Name == TypeMember)
            {
                continue;
            }
            var field = Join(path, property.Name);
            if (!members.TryGetValue(property.Name, out var member))
            {
                throw new FieldException(field, $"{target.GetType().Name} has no field of this name");
            }
            // Only members present in the JSON are set; the others keep what the constructor or
            // caller gave them. If a name is repeated, the later value wins.
            member.Set(target, Read(property.Value, member.Type, field));
        }
    }

    private object? Read(JsonElement json, Type type, string path)
    {
        // Links are tested before nulls and values, so a link type is read as a key even if it
        // could also be built from an object or converted from text.
        if (_links.IsLink(type))
        {
            return ReadLink(json, type, path);
        }
        // A nullable value type is read as its inner type, because the later type tests would not
        // recognise the wrapper.
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return json.ValueKind == JsonValueKind.Null ? null : Read(json, inner, path);
        }
        if (json.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? throw new FieldException(path, $"null is not a {type.Name}") : null;
        }
        return ReadValue(json, type, path);
    }

    private object? ReadLink(JsonElement json, Type type, string path)
    {
        // A null link is allowed only where the field can hold null; for a value type it falls
        // through to the error below.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return null;
        }
        if (json.ValueKind != JsonValueKind.String)
        {
            throw new FieldException(path, $"expected the id of a {type.Name}, found {Describe(json)}");
        }
        return ResolveLink(json.GetString()!, type, path);
    }

    private object? ResolveLink(string key, Type type, string path)
    {
        try
        {
            return _links.Resolve(key, type);
        }
        catch (ObjectAssetLinkException e)
        {
            throw new FieldException(path, e.Message);
        }
    }

    /// <summary>
    /// The order of the cases matters. Arrays come before lists because an array type also passes
    /// the ListTypes test but cannot be created empty and added to. Text conversion is tried only
    /// for a JSON string, so the same type can still be written as an object, which is the last
    /// resort for whatever no earlier case takes.
    /// </summary>
    private object ReadValue(JsonElement json, Type type, string path) => type switch
    {
        _ when type == typeof(string) => Expect(json, JsonValueKind.String, type, path).GetString()!,
        _ when type == typeof(bool) => ReadBool(json, path),
        _ when type.IsEnum => ReadEnum(json, type, path),
        _ when type.IsPrimitive || type == typeof(decimal) => ReadNumber(json, type, path),
        _ when type == typeof(TimeSpan) => ParseText(json, type, path, text => TimeSpan.ParseExact(text, "c", CultureInfo.InvariantCulture)),
        _ when type == typeof(DateTime) => ParseText(json, type, path, text => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)),
        _ when type.IsArray => ReadArray(json, type.GetElementType()!, path),
        _ when DictionaryTypes(type) is { } types => ReadDictionary(json, types, path),
        _ when ListTypes(type) is { } types => ReadList(json, types, path),
        _ when json.ValueKind == JsonValueKind.String && FromText(type) is { } conversion =>
            conversion.Invoke(null, [json.GetString()])!,
        _ => ReadObject(json, type, path),
    };

    private static bool ReadBool(JsonElement json, string path) => json.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FieldException(path, $"expected true or false, found {Describe(json)}"),
    };

    private static object ReadEnum(JsonElement json, Type type, string path)
    {
        // A whole number is taken as the enumeration's underlying value without asking for a
        // defined name; a fraction fails the string check below.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var number))
        {
            return Enum.ToObject(type, number);
        }
        var text = Expect(json, JsonValueKind.String, type, path).GetString()!;
        var names = text.Split(',', StringSplitOptions.TrimEntries);
        // Each comma-separated name is checked first because Enum.Parse also accepts digits in
        // text, which are refused here. With flags A = 1 and B = 2, "A, B" passes and parses to 3.
        // Case must match.
        if (names.Any(name => !Enum.IsDefined(type, name)))
        {
            throw new FieldException(path, $"\"{text}\" is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        }
        return Enum.Parse(type, text);
    }

    private static object ReadNumber(JsonElement json, Type type, string path)
    {
        var number = Expect(json, JsonValueKind.Number, type, path);
        try
        {
            // Integer types go through a 64-bit integer and are then narrowed: 12.5 for an int
            // fails in GetInt64, and 300 for a byte overflows in ChangeType. Both are caught below
            // and reported against the field.
            return type == typeof(float) ? ToFloat(number.GetDouble())
                : type == typeof(double) ? number.GetDouble()
                : type == typeof(decimal) ? number.GetDecimal()
                : Convert.ChangeType(number.GetInt64(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new FieldException(path, $"{number.GetRawText()} is not a {type.Name}");
        }
    }

    /// <summary>
    /// Casting a double beyond the float range gives infinity instead of an exception, so 1e39
    /// would slip through without this check. ReadNumber catches the exception.
    /// </summary>
    private static float ToFloat(double value) =>
        float.IsFinite((float)value) ? (float)value : throw new OverflowException();

    /// <summary>
    /// The parser is passed in so that time spans and dates share one error message. Time spans use
    /// the constant format, where "1.02:30:00" is one day, two hours and thirty minutes; dates keep
    /// the UTC or offset marking in their text.
    /// </summary>
    private static object ParseText(JsonElement json, Type type, string path, Func<string, object> parse)
    {
        var text = Expect(json, JsonValueKind.String, type, path).GetString()!;
        try
        {
            return parse(text);
        }
        catch (FormatException)
        {
            throw new FieldException(path, $"\"{text}\" is not a {type.Name}");
        }
    }

    private Array ReadArray(JsonElement json, Type element, string path)
    {
        // The items are read first because an array's length is fixed when it is created.
        var items = ReadItems(json, element, path);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }
        return array;
    }

    private object ReadList(JsonElement json, (Type Concrete, Type Element) types, string path)
    {
        var list = (IList)Activator.CreateInstance(types.Concrete)!;
        foreach (var item in ReadItems(json, types.Element, path))
        {
            list.Add(item);
        }
        return list;
    }

    private List<object?> ReadItems(JsonElement json, Type element, string path)
    {
        // The array type serves only to name what was expected in the error message, for lists as
        // well as arrays.
        Expect(json, JsonValueKind.Array, element.MakeArrayType(), path);
        return json.EnumerateArray().Select((item, index) => Read(item, element, $"{path}[{index}]")).ToList();
    }

    private object ReadDictionary(JsonElement json, (Type Concrete, Type Key, Type Value) types, string path)
    {
        Expect(json, JsonValueKind.Object, types.Concrete, path);
        var dictionary = (IDictionary)Activator.CreateInstance(types.Concrete)!;
        foreach (var entry in json.EnumerateObject())
        {
            var field = $"{path}[{entry.Name}]";
            var key = ReadKey(entry.Name, types.Key, field);
            // The test is on the key as read, not on its text, so "1" and "1.0" collide for a
            // double key just as a repeated name does.
            if (dictionary.Contains(key))
            {
                throw new FieldException(field, "the key appears twice");
            }
            dictionary.Add(key, Read(entry.Value, types.Value, field));
        }
        return dictionary;
    }

    private object ReadKey(string text, Type type, string path)
    {
        if (_links.IsLink(type))
        {
            return ResolveLink(text, type, path) ?? throw new FieldException(path, "a key cannot be null");
        }
        // A key is read as the JSON string of its text, or as the JSON number or literal it spells.
        try
        {
            // A primitive key is parsed as it stands, so 7 becomes a number and true a literal.
            // Other keys are quoted and escaped first, which lets enumeration names and dates take
            // the same path as ordinary string values.
            using var key = JsonDocument.Parse(type.IsPrimitive ? text : JsonSerializer.Serialize(text));
            return ReadValue(key.RootElement, type, path);
        }
        catch (JsonException)
        {
            throw new FieldException(path, $"\"{text}\" is not a {type.Name}");
        }
    }

    private object ReadObject(JsonElement json, Type declared, string path)
    {
        Expect(json, JsonValueKind.Object, declared, path);
        var type = ConcreteType(json, declared, path);
        // The type needs a parameterless constructor, unless it is a struct. A struct stays boxed
        // here, so its members are set on the box that is returned and not on a lost copy.
        var value = Activator.CreateInstance(type)!;
        PopulateMembers(value, json, path);
        return value;
    }

    private static Type ConcreteType(JsonElement json, Type declared, string path)
    {
        if (!json.TryGetProperty(TypeMember, out var name))
        {
            return declared.IsAbstract || declared.IsInterface
                ? throw new FieldException(path, $"{declared.Name} is abstract: name the class in \"{TypeMember}\"")
                : declared;
        }
        if (name.ValueKind != JsonValueKind.String)
        {
            throw new FieldException(path, $"\"{TypeMember}\" must be a class name");
        }
        // The lookup covers concrete classes in the declared type's own assembly that fit it. A
        // simple name shared by two of them finds nothing, and so fails like an unknown one.
        return ObjectAssetTypes.Find(declared, name.GetString()!)
            ?? throw new FieldException(path, $"\"{name.GetString()}\" is not a class of {declared.Name}");
    }

    /// <summary>
    /// Returns the element it checked, so callers can read the value in the same expression.
    /// </summary>
    private static JsonElement Expect(JsonElement json, JsonValueKind kind, Type type, string path) =>
        json.ValueKind == kind ? json : throw new FieldException(path, $"expected a {type.Name}, found {Describe(json)}");

    private static (Type, Type)? ListTypes(Type type)
    {
        // An interface that List<T> implements, such as IReadOnlyList<T>, gets a List<T>; the
        // assignability test leaves out others, such as ISet<T>.
        if (type.IsGenericType && type.IsInterface && type.GetGenericArguments() is [var item]
            && typeof(List<>).MakeGenericType(item).IsAssignableTo(type))
        {
            return (typeof(List<>).MakeGenericType(item), item);
        }
        // A concrete collection must implement both forms of IList: the generic one gives the
        // element type, and ReadList adds through the other.
        var collection = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
        return collection != null && !type.IsAbstract && typeof(IList).IsAssignableFrom(type)
            ? (type, collection.GetGenericArguments()[0])
            : null;
    }

    private static (Type, Type, Type)? DictionaryTypes(Type type)
    {
        // Works like ListTypes but with two type arguments: IReadOnlyDictionary<string, int> is
        // built as a Dictionary<string, int>.
        if (type.IsGenericType && type.IsInterface && type.GetGenericArguments() is [var key, var value]
            && typeof(Dictionary<,>).MakeGenericType(key, value).IsAssignableTo(type))
        {
            return (typeof(Dictionary<,>).MakeGenericType(key, value), key, value);
        }
        var map = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return map != null && !type.IsAbstract && typeof(IDictionary).IsAssignableFrom(type)
            ? (type, map.GetGenericArguments()[0], map.GetGenericArguments()[1])
            : null;
    }

    /// <summary>
    /// Finds a public implicit conversion from string declared by the type itself, like the one on
    /// StateMachineBehaviourEntry; without one, a JSON string reaches ReadObject and is refused.
    /// </summary>
    private static MethodInfo? FromText(Type type) =>
        type.GetMethod("op_Implicit", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } conversion
        && conversion.ReturnType == type
            ? conversion
            : null;

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{json.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => json.GetRawText(),
    };

    /// <summary>A failure at one field, before the asset's name is added.</summary>
    private sealed class FieldException(string field, string message) : Exception(message)
    {
        public string Field { get; } = field;
    }
}
