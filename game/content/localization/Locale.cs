using System.Text;
using System.Text.Json.Serialization;

namespace Orn.Localization;

/// <summary>A language with an optional script and region; "*" in a locale map entry stands for any value of that part.</summary>
public struct Locale : IEquatable<Locale>
{
    /// <summary>The comparer of <see cref="Equals(Locale)"/> and <see cref="GetHashCode"/>, for dictionaries keyed by locales.</summary>
    public static readonly EqualityComparer equalityComparer = new();

    // Serialised under these names; null only in the null locale (or a stored entry that leaves a part out).
    [JsonInclude]
    private string? _language;

    [JsonInclude]
    private string? _script;

    [JsonInclude]
    private string? _region;

    /// <summary>Missing parts are stored as the empty text.</summary>
    public Locale(string? language, string? script, string? region)
    {
        _language = language ?? string.Empty;
        _script = script ?? string.Empty;
        _region = region ?? string.Empty;
    }

    public Locale(Locale locale)
    {
        _language = locale._language;
        _script = locale._script;
        _region = locale._region;
    }

    /// <summary>The locale of no language at all: its three parts are not set; what the locale readers return when they find nothing.</summary>
    public static Locale Null => default;

    public readonly string? language => _language;

    public readonly string? script => _script;

    public readonly string? region => _region;

    public static bool operator ==(Locale left, Locale right) => left.Equals(right);

    public static bool operator !=(Locale left, Locale right) => !left.Equals(right);

    /// <summary>Part by part, a missing part equals the empty one; otherwise the texts compare exactly.</summary>
    public readonly bool Equals(Locale other) =>
        Same(_language, other._language) && Same(_region, other._region) && Same(_script, other._script);

    public override readonly bool Equals(object? obj) => obj is Locale other && Equals(other);

    // A missing part hashes as the empty one, so that equal locales hash alike.
    public override readonly int GetHashCode() => Hash(_language) ^ Hash(_region) ^ Hash(_script);

    /// <summary>language[-script][_region]: en, zh-Hans, zh_HK, en-*_*; the null locale gives the empty text.</summary>
    public override readonly string ToString()
    {
        var text = new StringBuilder(_language);
        if (!string.IsNullOrEmpty(_script))
        {
            text.Append('-').Append(_script);
        }

        if (!string.IsNullOrEmpty(_region))
        {
            text.Append('_').Append(_region);
        }

        return text.ToString();
    }

    private static bool Same(string? a, string? b) => string.Equals(a ?? string.Empty, b ?? string.Empty, StringComparison.Ordinal);

    private static int Hash(string? part) => StringComparer.Ordinal.GetHashCode(part ?? string.Empty);

    /// <summary>Compares locales as <see cref="Locale.Equals(Locale)"/> does.</summary>
    public sealed class EqualityComparer : IEqualityComparer<Locale>
    {
        public bool Equals(Locale x, Locale y) => x.Equals(y);

        public int GetHashCode(Locale obj) => obj.GetHashCode();
    }
}
