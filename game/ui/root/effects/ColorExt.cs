using System.Globalization;
using Platform.Engine;

namespace Trn.UI;

/// <summary>Colours from HTML texts and into rich-text colour tags.</summary>
public static class ColorExt
{
    /// <summary>The HTML colour of the text, or (0, 0, 0, 0) when it does not parse.</summary>
    public static Color FromString(string text)
    {
        ColorUtility.TryParseHtmlString(text, out var color);
        return color;
    }

    /// <summary>The text in a colour tag of the colour's red, green and blue.</summary>
    public static string ToTmxTextString(this Color color, string text) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>", Byte(color.r), Byte(color.g), Byte(color.b)) + text + "</color>";

    private static int Byte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f, MidpointRounding.ToEven), 0, 255);
}
