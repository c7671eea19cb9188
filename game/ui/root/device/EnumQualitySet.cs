/*
 * Reads an enumeration once, on construction, and serves its names and values by position, not by
 * numeric value.
 */
namespace Trn.QualitySettings;

/// <summary>The names and values of an enumeration, for the editor.</summary>
public class EnumQualitySet<T> : IValueNameProvider
    where T : struct
{
    private readonly string[] _names;
    private readonly T[] _values;
    private readonly int _count;

    public EnumQualitySet()
    {
        // The constraint admits any struct, so the enumeration check happens here at run time.
        if (!typeof(T).IsEnum)
        {
            throw new InvalidCastException("Provided quality type is not enum! " + typeof(T).Name);
        }

        _names = Enum.GetNames(typeof(T));
        // Both arrays come sorted by value, so one index fits both.
        _values = (T[])Enum.GetValues(typeof(T));
        _count = _names.Length;
    }

    public int GetNamesCount() => _count;

    public string GetName(int value) => _names[value];

    public string[] GetAllNames() => _names;

    public T GetNameByIndex(int index) => _values[index];
}
