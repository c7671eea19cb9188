namespace Trn.UI;

/// <summary>Fills "{key}" placeholders.</summary>
public static class StringReplacementExtensions
{
    /// <summary>Replaces each entry's placeholder in enumeration order, so a placeholder inside a value is filled only by a later entry.</summary>
    public static string Template(this string source, IDictionary<string, string> values)
    {
        var result = source;
        foreach (var (key, value) in values)
        {
            result = result.Replace("{" + key + "}", value, StringComparison.Ordinal);
        }

        return result;
    }
}
