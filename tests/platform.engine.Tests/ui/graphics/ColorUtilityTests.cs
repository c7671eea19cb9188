/*
 * Checks the parsing of HTML colour strings, the refusal of malformed ones and the printing back
 * to hexadecimal; Byte turns channels into 0..255 for comparison.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui.graphics;

public class ColorUtilityTests
{
    /// <summary>
    /// Short forms double each digit, so the alpha 8 in "#0F08" becomes 0x88 = 136. Alpha is 255
    /// when left out, and names match whatever their case.
    /// </summary>
    [Theory]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#0F08", 0, 255, 0, 136)]
    [InlineData("#123456", 0x12, 0x34, 0x56, 255)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("#abcdef", 0xAB, 0xCD, 0xEF, 255)]
    [InlineData("Lime", 0, 255, 0, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    public void Html_colours_parse_to_their_bytes(string html, int r, int g, int b, int a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(html, out var color));
        Assert.Equal((r, g, b, a), (Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("123456")]
    [InlineData("reddish")]
    public void Anything_else_is_refused_as_clear(string? html)
    {
        Assert.False(ColorUtility.TryParseHtmlString(html, out var color));
        Assert.Equal(Color.clear, color);
    }

    [Fact]
    public void Colours_print_back_as_upper_case_hexadecimal()
    {
        Assert.True(ColorUtility.TryParseHtmlString("#1a2B3c80", out var color));
        // The alpha 0x80 is dropped from the RGB text.
        Assert.Equal("1A2B3C", ColorUtility.ToHtmlStringRGB(color));
    }

    /// <summary>
    /// Rounds because a channel such as 18 / 255 may come back slightly below 18, which a plain
    /// cast would cut to 17.
    /// </summary>
    private static int Byte(float value) => (int)MathF.Round(value * 255f);
}
