/*
 * Works out how a type is to be treated: its converter, one kind for reading and another for
 * writing, and the type declared for written items. The constructor settles these at once, asking
 * the cache only for the converter, while the member table and the instance factory wait until
 * they are first asked for. KindOf tests from the narrowest category to the widest, and
 * GenericInterface serves it and the item type lookups.
 */
using System.Collections;

namespace Trn.JSON;

/// <summary>What the codec knows of one type, worked out once per codec.</summary>
internal sealed class TypeShape
{
    /// <summary>
    /// Matched by exact type, so int? is not found here and gets kind Object; Underlying then tells
    /// that it wraps an int.
    /// </summary>
    private static readonly Dictionary<Type, ValueKind> ScalarKinds = new()
    {
        [typeof(bool)] = ValueKind.Boolean,
        [typeof(char)] = ValueKind.Char,
        [typeof(string)] = ValueKind.String,
        [typeof(sbyte)] = ValueKind.SByte,
        [typeof(byte)] = ValueKind.Byte,
        [typeof(short)] = ValueKind.Int16,
        [typeof(ushort)] = ValueKind.UInt16,
        [typeof(int)] = ValueKind.Int32,
        [typeof(uint)] = ValueKind.UInt32,
        [typeof(long)] = ValueKind.Int64,
        [typeof(ulong)] = ValueKind.UInt64,
        [typeof(float)] = ValueKind.Single,
        [typeof(double)] = ValueKind.Double,
        [typeof(decimal)] = ValueKind.Decimal,
        [typeof(DateTime)] = ValueKind.DateTime,
    };

    private readonly TypeShapeCache _cache;
    private MemberTable? _members;
    private InstanceFactory? _factory;

    public TypeShape(Type type, TypeShapeCache cache)
    {
        _cache = cache;
        Type = type;
        Underlying = Nullable.GetUnderlyingType(type);
        // Looking up the underlying type lets a converter for a value type serve its nullable form
        // too.
        Converter = cache.FindConverter(Underlying ?? type);
        ReadKind = KindOf(type, forWriting: false);
        WriteKind = KindOf(type, forWriting: true);
        // A dictionary without generic arguments gives object, so its object values get a type
        // key; a sequence without an element type gives null, and its objects get none.
        WriteItemType = WriteKind switch
        {
            ValueKind.Dictionary => DictionaryValueType(type),
            ValueKind.Collection => SequenceElementType(type),
            _ => null,
        };
    }

    public Type Type { get; }

    /// <summary>The underlying type of a nullable value type.</summary>
    public Type? Underlying { get; }

    public Converter? Converter { get; }

    public ValueKind ReadKind { get; }

    public ValueKind WriteKind { get; }

    /// <summary>The declared type of a written dictionary's values or a written sequence's elements.</summary>
    public Type? WriteItemType { get; }

    /// <summary>
    /// Built on first use, so types whose members are not asked for, such as scalars, cost no
    /// member lookup.
    /// </summary>
    public MemberTable Members => _members ??= _cache.BuildMembers(Type);

    public InstanceFactory Factory => _factory ??= new InstanceFactory(Type);

    /// <summary>
    /// The order decides: a string is also enumerable, and a dictionary is also a collection, so
    /// testing for sequences first would misplace both.
    /// </summary>
    private static ValueKind KindOf(Type type, bool forWriting)
    {
        if (type.IsEnum)
        {
            return ValueKind.Enum;
        }

        if (ScalarKinds.TryGetValue(type, out var kind))
        {
            return kind;
        }

        if (typeof(IDictionary).IsAssignableFrom(type) || GenericInterface(type, typeof(IDictionary<,>)) is not null)
        {
            return ValueKind.Dictionary;
        }

        // Writing only has to enumerate, while reading asks for a collection type.
        // IEnumerable<int> is therefore a Collection when written and an Object when read.
        var isSequence = forWriting
            ? typeof(IEnumerable).IsAssignableFrom(type)
            : typeof(ICollection).IsAssignableFrom(type) || GenericInterface(type, typeof(ICollection<>)) is not null;
        return isSequence ? ValueKind.Collection : ValueKind.Object;
    }

    private static Type DictionaryValueType(Type type) =>
        GenericInterface(type, typeof(IDictionary<,>))?.GetGenericArguments()[1] ?? typeof(object);

    /// <summary>
    /// Arrays are answered directly, because a multidimensional one such as int[,] has no generic
    /// enumerable interface to look up.
    /// </summary>
    private static Type? SequenceElementType(Type type) =>
        type.IsArray ? type.GetElementType() : GenericInterface(type, typeof(IEnumerable<>))?.GetGenericArguments()[0];

    /// <summary>The constructed form of <paramref name="definition"/> that <paramref name="type"/> is or implements.</summary>
    public static Type? GenericInterface(Type type, Type definition)
    {
        // GetInterfaces leaves out the type itself, so a type that already is the wanted interface
        // must be tested first.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == definition)
        {
            return type;
        }

        return Array.Find(type.GetInterfaces(), i => i.IsGenericType && i.GetGenericTypeDefinition() == definition);
    }
}
