/*
 * Turns marked-up text into one styled character per visible UTF-16 unit, which TextGenerator then
 * measures and places. Parse scans once from left to right and hands each bracketed candidate to
 * Apply, which updates the open colours, sizes and bold and italic counts. That state lives only
 * for one Parse call, so unclosed tags end with the text.
 */
using System.Globalization;

namespace Platform.Engine;

/// <summary>
/// Reads the rich-text tags of a text into styled characters: &lt;color=#hex or name&gt;, &lt;size=N&gt; (UI units),
/// &lt;size=N%&gt; (of the text's size), &lt;b&gt;, &lt;i&gt; and their closing tags, in any letter case.
/// Anything else between angle brackets is shown as it stands.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, float baseSize, Color baseColor, FontStyle style, bool richText, List<StyledChar> output)
    {
        output.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        // Counts rather than flags, so nested tags need as many closers; a bold base style counts
        // as one open tag, which a closing tag in the text can end.
        var bold = style is FontStyle.Bold or FontStyle.BoldAndItalic ? 1 : 0;
        var italic = style is FontStyle.Italic or FontStyle.BoldAndItalic ? 1 : 0;
        for (var i = 0; i < text.Length; i++)
        {
            // A rejected tag emits only its '<' and scanning resumes at the next character, so
            // "<<b>" shows one '<' and still turns bold on.
            if (richText && text[i] == '<' && text.IndexOf('>', i + 1) is var end and > 0 &&
                Apply(text.AsSpan(i + 1, end - i - 1), baseSize, baseColor, colors, sizes, ref bold, ref italic))
            {
                i = end;
                continue;
            }

            var color = colors.Count > 0 ? colors.Peek() : baseColor;
            output.Add(new StyledChar(text[i], sizes.Count > 0 ? sizes.Peek() : baseSize, color, bold > 0, italic > 0));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, float baseSize, Color baseColor, Stack<Color> colors, Stack<float> sizes,
        ref int bold, ref int italic)
    {
        if (Is(tag, "b"))
        {
            bold++;
        }
        else if (Is(tag, "/b"))
        {
            // Stopping at zero keeps a surplus closer from cancelling a later opener.
            bold = Math.Max(0, bold - 1);
        }
        else if (Is(tag, "i"))
        {
            italic++;
        }
        else if (Is(tag, "/i"))
        {
            italic = Math.Max(0, italic - 1);
        }
        else if (Is(tag, "/color"))
        {
            colors.TryPop(out _);
        }
        else if (Is(tag, "/size"))
        {
            sizes.TryPop(out _);
        }
        else if (Value(tag, "color=") is { } colorText && ColorUtility.TryParseHtmlString(colorText, out var color))
        {
            // Alpha is scaled by the base colour's, so tagged parts fade with the text: 0.5 on a
            // 0.5 base gives 0.25.
            colors.Push(color.WithAlpha(color.a * baseColor.a));
        }
        else if (Value(tag, "size=") is { } sizeText && ParseSize(sizeText, baseSize) is { } size)
        {
            sizes.Push(size);
        }
        else
        {
            return false;
        }

        return true;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Trim().Equals(name, StringComparison.OrdinalIgnoreCase);

    private static string? Value(ReadOnlySpan<char> tag, string prefix)
    {
        var trimmed = tag.Trim();
        return trimmed.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            ? trimmed[prefix.Length..].Trim().Trim('"').Trim('\'').ToString()
            : null;
    }

    private static float? ParseSize(string text, float baseSize)
    {
        var percent = text.EndsWith('%');
        var number = percent ? text[..^1] : text;
        // The negated comparison also rejects NaN; a null result leaves the tag visible as typed.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || float.IsInfinity(value))
        {
            return null;
        }

        // Percentages refer to the base size even inside another size tag: 150% of 14 is 21.
        return percent ? baseSize * value / 100f : value;
    }
}
