/*
 * Converts between colour text and Color values with components from 0 to 1. Parsing swaps a
 * colour name for its hexadecimal form and runs again, then packs the digits into one number, red
 * highest and alpha lowest, which Short or Long splits by digit width. Formatting goes the other
 * way through Byte and drops alpha.
 */
using System.Globalization;

namespace Platform.Engine;

/// <summary>HTML colour strings: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" and the engine's colour names.</summary>
public static class ColorUtility
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF0000", ["cyan"] = "#00FFFF", ["blue"] = "#0000FF", ["darkblue"] = "#0000A0", ["lightblue"] = "#ADD8E6",
        ["purple"] = "#800080", ["yellow"] = "#FFFF00", ["lime"] = "#00FF00", ["fuchsia"] = "#FF00FF", ["white"] = "#FFFFFF",
        ["silver"] = "#C0C0C0", ["grey"] = "#808080", ["gray"] = "#808080", ["black"] = "#000000", ["orange"] = "#FFA500",
        ["brown"] = "#A52A2A", ["maroon"] = "#800000", ["green"] = "#008000", ["olive"] = "#808000", ["navy"] = "#000080",
        ["teal"] = "#008080", ["aqua"] = "#00FFFF", ["magenta"] = "#FF00FF",
    };

    /// <summary>Parses an HTML colour; false (and clear) for anything else.</summary>
    public static bool TryParseHtmlString(string? html, out Color color)
    {
        color = Color.clear;
        if (string.IsNullOrEmpty(html))
        {
            return false;
        }

        // The values in Names start with '#', so the recursion is one level deep; a new entry must
        // keep that form.
        if (html[0] != '#')
        {
            return Names.TryGetValue(html, out var named) && TryParseHtmlString(named, out color);
        }

        var digits = html.AsSpan(1);
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Forms without alpha get an opaque one appended: "#F80" reads as 0xF80, becomes 0xF80F,
        // and Short gives 1, 136/255, 0, 1.
        color = digits.Length switch
        {
            3 => Short(value << 4 | 0xF),
            4 => Short(value),
            6 => Long(value << 8 | 0xFF),
            _ => Long(value),
        };
        return true;
    }

    /// <summary>"RRGGBB" in upper-case hexadecimal.</summary>
    public static string ToHtmlStringRGB(Color color) => $"{Byte(color.r):X2}{Byte(color.g):X2}{Byte(color.b):X2}";

    /// <summary>
    /// Multiplying by 17 repeats the digit, 0x8 to 0x88, so 0xF reaches 255.
    /// </summary>
    private static Color Short(uint rgba) => new(
        (rgba >> 12 & 0xF) * 17 / 255f, (rgba >> 8 & 0xF) * 17 / 255f, (rgba >> 4 & 0xF) * 17 / 255f, (rgba & 0xF) * 17 / 255f);

    private static Color Long(uint rgba) => new(
        (rgba >> 24 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>
    /// Clamping first keeps the result within two hexadecimal digits.
    /// </summary>
    private static int Byte(float component) => (int)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);
}
