/*
 * Holds the table of types that schemas may use without declaring them, which DesignModel.Resolve
 * consults before the declared types. Arity is the number of type arguments a schema must give,
 * and a null namespace means the type's name needs no using. Uses lists schema names that are
 * resolved in turn, so a Vector2 field also leads the registry to the float formatter. Array
 * stands outside the dictionary because the parser reports an array as a flag, not as a name.
 * Names must be unique, since ToDictionary throws on a duplicate.
 */
namespace Generators.Model;

/// <summary>A type the reference runtime already formats: its namespace, its formatter and what that formatter uses.</summary>
public sealed record BuiltInType(
    string Name,
    string? Namespace,
    string Formatter,
    string FormatterNamespace,
    bool IsReferenceType,
    int Arity = 0,
    bool IsEntity = false,
    params string[] Uses)
{
    /// <summary>
    /// Serves both as the namespace of runtime types and as that of their formatters.
    /// </summary>
    private const string Runtime = "Trn.Reference";
    /// <summary>
    /// The same text as ValueFormatterEmitter.Namespace, and DesignModel.Resolve repeats it for
    /// declared types, so a change here must be made there too.
    /// </summary>
    private const string EngineValues = "Trn.Reference.Formatters.Generated";

    /// <summary>Built-in types by schema name; generic ones take their arguments' formatters.</summary>
    public static readonly IReadOnlyDictionary<string, BuiltInType> All = new[]
    {
        new BuiltInType("bool", null, "BoolFormatter", Runtime, false),
        new BuiltInType("byte", null, "ByteFormatter", Runtime, false),
        new BuiltInType("short", null, "Int16Formatter", Runtime, false),
        new BuiltInType("int", null, "Int32Formatter", Runtime, false),
        new BuiltInType("long", null, "Int64Formatter", Runtime, false),
        new BuiltInType("float", null, "FloatFormatter", Runtime, false),
        new BuiltInType("double", null, "DoubleFormatter", Runtime, false),
        new BuiltInType("string", null, "StringFormatter", Runtime, true),
        new BuiltInType("EntityRefId", Runtime, "EntityIdFormatter", Runtime, false),
        new BuiltInType("DateTime", null, "DateTimeFormatter", Runtime, false),
        new BuiltInType("TimeSpan", null, "TimeSpanFormatter", Runtime, false),
        new BuiltInType("Bounds", "Platform.Engine", "BoundsFormatter", Runtime, false, Uses: "float"),
        new BuiltInType("Color", "Platform.Engine", "ColorFormatter", EngineValues, false, Uses: "float"),
        new BuiltInType("Vector2", "System.Numerics", "Vector2Formatter", EngineValues, false, Uses: "float"),
        new BuiltInType("Vector3", "System.Numerics", "Vector3Formatter", EngineValues, false, Uses: "float"),
        new BuiltInType("Quaternion", "System.Numerics", "QuaternionFormatter", EngineValues, false, Uses: "float"),
        new BuiltInType("EntityRef", Runtime, "EntityRefFormatter", Runtime, true, IsEntity: true),
        new BuiltInType("List", null, "ConcreteListFormatter", Runtime, true, 1),
        new BuiltInType("IList", null, "ListFormatter", Runtime, true, 1),
        new BuiltInType("Dictionary", null, "ConcreteDictionaryFormatter", Runtime, true, 2),
        new BuiltInType("SerializableDictionary", Runtime, "SerializableDictionaryFormatter", Runtime, true, 2),
        new BuiltInType("SerializableTuple", "Trn.Game", "SerializableTupleFormatter", Runtime, true, 2),
    }.ToDictionary(type => type.Name);

    /// <summary>The formatter of arrays of one element type.</summary>
    public static readonly BuiltInType Array = new("[]", null, "ArrayFormatter", Runtime, true, 1);
}
