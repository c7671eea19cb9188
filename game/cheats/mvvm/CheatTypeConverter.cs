/*
 * Converts parameter values to text and back for editing and storage. Both directions first test
 * for EntityRef, whose text is an id looked up in the reference data, and otherwise use the pair
 * of functions that Converters holds for the type. Failures are thrown, not returned:
 * BaseCheatParamViewModel relies on this, as it takes any exception from ConvertFromString to mean
 * that the text is invalid.
 */
using System.Globalization;
using Trn.Reference;

namespace Trn.Cheats.Mvvm;

/// <summary>
/// Invariant-culture text forms of sixteen value types, each parsing back to the same value, and design entities as
/// their ids (the empty text is none).
/// </summary>
public sealed class CheatTypeConverter : ICheatTypeConverter
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Keyed by the exact type, so an enumeration or a nullable type is not found through its
    /// underlying type. Both functions of a pair must agree on format: "R" keeps every bit of
    /// precision of a float or double, and "O" with RoundtripKind keeps a DateTime's ticks and
    /// kind. Out-of-range text throws, for example "256" for byte. The decimal style allows group
    /// separators, so "1,5" reads as 15, while float and double reject it.
    /// </summary>
    private static readonly Dictionary<Type, (Func<object, string> ToText, Func<string, object> FromText)> Converters = new()
    {
        [typeof(byte)] = (v => ((byte)v).ToString(Invariant), t => byte.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(sbyte)] = (v => ((sbyte)v).ToString(Invariant), t => sbyte.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(short)] = (v => ((short)v).ToString(Invariant), t => short.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(int)] = (v => ((int)v).ToString(Invariant), t => int.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(long)] = (v => ((long)v).ToString(Invariant), t => long.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(ushort)] = (v => ((ushort)v).ToString(Invariant), t => ushort.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(uint)] = (v => ((uint)v).ToString(Invariant), t => uint.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(ulong)] = (v => ((ulong)v).ToString(Invariant), t => ulong.Parse(t, NumberStyles.Integer, Invariant)),
        [typeof(float)] = (v => ((float)v).ToString("R", Invariant), t => float.Parse(t, NumberStyles.Float, Invariant)),
        [typeof(double)] = (v => ((double)v).ToString("R", Invariant), t => double.Parse(t, NumberStyles.Float, Invariant)),
        [typeof(decimal)] = (v => ((decimal)v).ToString(Invariant), t => decimal.Parse(t, NumberStyles.Number, Invariant)),
        [typeof(char)] = (v => ((char)v).ToString(), t => char.Parse(t)),
        [typeof(string)] = (v => (string)v, t => t),
        [typeof(bool)] = (v => ((bool)v).ToString(Invariant), t => bool.Parse(t)),
        [typeof(DateTime)] = (v => ((DateTime)v).ToString("O", Invariant), t => DateTime.Parse(t, Invariant, DateTimeStyles.RoundtripKind)),
        [typeof(TimeSpan)] = (v => ((TimeSpan)v).ToString("c", Invariant), t => TimeSpan.ParseExact(t, "c", Invariant)),
    };

    private readonly IReference _reference;

    public CheatTypeConverter(IReference reference)
    {
        _reference = reference;
    }

    /// <summary>
    /// The value must be of exactly the given type, since the table's functions unbox it; a boxed
    /// int passed with typeof(long) throws InvalidCastException.
    /// </summary>
    public string ConvertToString(Type type, object? value)
    {
        if (typeof(EntityRef).IsAssignableFrom(type))
        {
            // Null becomes the empty text, which ConvertFromString turns back into null. The other
            // types have no text for null and throw below.
            return (value as EntityRef)?.id.id ?? string.Empty;
        }

        return Converters.TryGetValue(type, out var converter)
            ? converter.ToText(value ?? throw new ArgumentNullException(nameof(value)))
            : throw new NotSupportedException("Convert to string is not supported for type " + type.Name);
    }

    /// <summary>
    /// A null text is rejected for every type, so an editor whose text was never set counts as
    /// having no value rather than a null one.
    /// </summary>
    public object? ConvertFromString(Type type, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (typeof(EntityRef).IsAssignableFrom(type))
        {
            // The lookup asks for the base type EntityRef, not for the declared type, so the id
            // alone decides which entity comes back.
            return value.Length == 0 ? null : _reference.Get<EntityRef>(new EntityRefId(value));
        }

        // Parse errors from the table's functions pass through unchanged, and a type without an
        // entry throws NotSupportedException whatever the text is.
        return Converters.TryGetValue(type, out var converter)
            ? converter.FromText(value)
            : throw new NotSupportedException("Convert from string is not supported for type " + type.Name);
    }
}
