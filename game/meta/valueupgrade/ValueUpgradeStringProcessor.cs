using System.Globalization;

namespace Trn.Kap.Meta;

/// <summary>Fills the value names in braces of a display pattern ({min}, {max:0.00}, {measure}...) with their values.</summary>
public sealed class ValueUpgradeStringProcessor
{
    private const string _defaultFloatToStringFmt = "0.#";

    private readonly List<KeyValuePair<string, object>> _patternArgs;
    private readonly List<object> _fmtArgs = new();

    public ValueUpgradeStringProcessor(ValueUpgradeValues values, string measure)
    {
        _patternArgs =
        [
            new("min", values.min),
            new("max", values.max),
            new("nextMin", values.nextMin),
            new("nextMax", values.nextMax),
            new("deltaMin", values.nextMin - values.min),
            new("deltaMax", values.nextMax - values.max),
            new("measure", measure),
        ];
    }

    /// <summary>The pattern with every braced name replaced; a pattern that is no valid composite format fails.</summary>
    public string Process(string pattern)
    {
        _fmtArgs.Clear();
        var text = pattern;
        foreach (var (key, value) in _patternArgs)
        {
            text = ReplacePlaceholders(text, key, value);
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, _fmtArgs.ToArray());
        }
        finally
        {
            _fmtArgs.Clear();
        }
    }

    // Each occurrence right after "{" becomes the next item number; a float item without its own format gets the default.
    private string ReplacePlaceholders(string text, string key, object value)
    {
        for (var at = text.IndexOf(key, StringComparison.Ordinal); at >= 0; at = text.IndexOf(key, at, StringComparison.Ordinal))
        {
            var end = at + key.Length;
            if (at == 0 || text[at - 1] != '{')
            {
                at = end;
                continue;
            }

            var item = _fmtArgs.Count.ToString(CultureInfo.InvariantCulture);
            if (value is float && end < text.Length && text[end] == '}')
            {
                item += ":" + _defaultFloatToStringFmt;
            }

            text = string.Concat(text.AsSpan(0, at), item, text.AsSpan(end));
            _fmtArgs.Add(value);
            at += item.Length;
        }

        return text;
    }
}
