using System.Globalization;

namespace Orn.Pell.Core.Types;

/// <summary>String operations with fixed semantics, used by the portable rules in place of the platform's own.</summary>
public static class PellString
{
    /// <summary>The empty string.</summary>
    public static string Empty => string.Empty;

    /// <summary>Number of UTF-16 code units.</summary>
    public static int GetLength(string a) => a.Length;

    /// <summary>Ordinal three-way comparison; an absent string orders first, two absent strings are equal.</summary>
    public static int CompareTo(string? a, string? b) => string.CompareOrdinal(a, b);

    /// <summary>Whether <paramref name="value"/> occurs in <paramref name="target"/>, by code units.</summary>
    public static bool Contains(string target, string value) => target.Contains(value, StringComparison.Ordinal);

    /// <summary>Whether <paramref name="target"/> begins with <paramref name="value"/> under the current culture.</summary>
    public static bool StartWith(string target, string value) => target.StartsWith(value, StringComparison.CurrentCulture);

    /// <summary>Whether <paramref name="target"/> ends with <paramref name="value"/> under the current culture.</summary>
    public static bool EndWith(string target, string value) => target.EndsWith(value, StringComparison.CurrentCulture);

    public static string Substring(string target, int start) => target.Substring(start);

    public static string Substring(string target, int start, int lenght) => target.Substring(start, lenght);

    /// <summary><paramref name="target"/> followed by <paramref name="value"/>; an absent operand counts as empty.</summary>
    public static string Concat(string? target, string? value) => string.Concat(target, value);

    /// <summary>Every ordinal occurrence of <paramref name="what"/> replaced; an absent replacement removes them.</summary>
    public static string Replace(string target, string what, string? @for) => target.Replace(what, @for, StringComparison.Ordinal);

    public static string ToLower(string target) => target.ToLower(CultureInfo.CurrentCulture);

    public static string ToUpper(string target) => target.ToUpper(CultureInfo.CurrentCulture);

    public static string Remove(string target, int start) => target.Remove(start);

    public static string Remove(string target, int start, int count) => target.Remove(start, count);

    /// <summary>The characters, copied into a new array.</summary>
    public static IEnumerable<char> ToEnumerable(string target) => ToArray(target);

    public static char[] ToArray(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.ToCharArray();
    }

    public static bool IsNullOrEmpty(string? value) => string.IsNullOrEmpty(value);

    /// <summary>The object's own text form.</summary>
    public static string ValueOf(object obj) => obj.ToString() ?? string.Empty;

    /// <summary>Whole values with one decimal ("3.0"), others in the general form ("0.5", "1E-05"), to 7 significant digits.</summary>
    public static string ValueOf(float value) => FloatText.Format(value, FloatText.SingleDigits);

    /// <summary>Whole values with one decimal ("3.0"), others in the general form ("0.5", "1E-05"), to 15 significant digits.</summary>
    public static string ValueOf(double value) => FloatText.Format(value, FloatText.DoubleDigits);

    public static string ValueOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ValueOf(short value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ValueOf(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ValueOf(byte value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"True" or "False".</summary>
    public static string ValueOf(bool value) => value ? "True" : "False";

    public static string ValueOf(char value) => value.ToString();

    /// <summary>Ordinal equality, but false whenever <paramref name="a"/> is absent.</summary>
    public static bool Equals(string? a, string? b) => a != null && string.Equals(a, b, StringComparison.Ordinal);

    /// <summary>Composite formatting ("{0}", "{1}" ...) under the current culture.</summary>
    public static string Format(string pattern, params object?[] args) => string.Format(CultureInfo.CurrentCulture, pattern, args);

    /// <summary>The elements joined with the separator; absent elements and an absent separator count as empty.</summary>
    public static string Join(string? separator, IEnumerable<string?> args) => string.Join(separator, args.ToArray());

    /// <summary>Ordinal position of the first occurrence, -1 when none, 0 for the empty value.</summary>
    public static int IndexOf(string target, string value) => target.IndexOf(value, StringComparison.Ordinal);

    public static IList<string> Split(string value, string? regexp) => Split(value, regexp, false);

    /// <summary>The pieces between occurrences of the plain separator (white space when it is absent or empty), as a fixed-size list.</summary>
    public static IList<string> Split(string value, string? regexp, bool removeEmptyEntries)
    {
        StringSplitOptions options = removeEmptyEntries ? StringSplitOptions.RemoveEmptyEntries : StringSplitOptions.None;
        return string.IsNullOrEmpty(regexp)
            ? value.Split((char[]?)null, options)
            : value.Split(regexp, options);
    }

    /// <summary>Copy without leading and trailing Unicode white space.</summary>
    public static string Trim(string value) => value.Trim();
}
