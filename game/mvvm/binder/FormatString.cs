using System.Text.RegularExpressions;

namespace Orn.RxMvvm;

/// <summary>
/// A format with named placeholders ("Level {level} of {max}"), kept as the positional form ("Level {0} of {1}")
/// and the names in order of occurrence, repeats included; a placeholder's index is its name's first position.
/// </summary>
[Serializable]
public sealed partial class FormatString
{
    // A run of word characters right after a "{" that no backslash precedes, followed by "}" or by ":", a format and "}".
    // Made at build time: a start binds formats in its first frames and would otherwise parse the pattern then.
    [GeneratedRegex(@"(?<=(?<!\\)\{)\w+(?=(:.*[^\\])?\})")]
    private static partial Regex NamesExtractor();

    private string _stringFormat = string.Empty;
    private string[] _propertyNames = [];

    public string stringFormat => _stringFormat;

    public IReadOnlyList<string> propertyNames => _propertyNames;

    /// <summary>The named form; writing one that does not come back unchanged fails with "Format mismatch" and changes nothing.</summary>
    public string format
    {
        get => _stringFormat is null || _propertyNames is null ? string.Empty : Named(_stringFormat, _propertyNames);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var names = NamesExtractor().Matches(value).Select(m => m.Value).ToArray();
            var positional = NamesExtractor().Replace(value, m => Array.IndexOf(names, m.Value).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!string.Equals(Named(positional, names), value, StringComparison.Ordinal))
            {
                throw new FormatException("Format mismatch");
            }

            _stringFormat = positional;
            _propertyNames = names;
        }
    }

    private static string Named(string positional, string[] names) =>
        NamesExtractor().Replace(positional, m => int.TryParse(m.Value, out var index) && index >= 0 && index < names.Length ? names[index] : m.Value);
}
