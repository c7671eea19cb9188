/*
 * Checks how Texture2D stores pixels in its formats, when it refuses data, and how colours convert
 * between spaces. Pixels are addressed from the lower left but the raw data starts with the top
 * row, so the expected arrays look upside down beside the calls that fill them. The colour test
 * stands apart and uses no texture.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixels_count_from_the_lower_left_and_are_kept_in_rows_from_the_top()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(1, 1, Color.blue);

        Assert.Equal(Color.red, texture.GetPixel(0, 0));
        // The top row comes first: (0,1) is untouched and (1,1) is blue. The bottom row follows
        // with red at (0,0) and an untouched (1,0).
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 255, 255, 255, 0, 0, 255, 0, 0, 0, 0 }, texture.pixels.ToArray());
    }

    [Fact]
    public void An_alpha_texture_keeps_one_byte_a_pixel_and_reads_as_white_of_that_alpha()
    {
        var texture = Texture2D.FromPixels("glyphs", 2, 1, [0, 255], TextureFormat.Alpha8);
        // Only alpha is stored: 0.5 * 255 = 127.5 is rounded to 128, and the black colour is lost,
        // so the pixel reads back as white.
        texture.SetPixel(0, 0, new Color(0f, 0f, 0f, 0.5f));

        Assert.Equal(new Color(1f, 1f, 1f, 128 / 255f), texture.GetPixel(0, 0));
        Assert.Equal(Color.white, texture.GetPixel(1, 0));
        Assert.Equal(new byte[] { 128, 255 }, texture.GetRawBytes().ToArray());
        // Two bytes are too few for 2 x 2 pixels. In the next call four bytes would fill one float
        // pixel, yet the format is refused.
        Assert.Throws<ArgumentException>(() => Texture2D.FromPixels("glyphs", 2, 2, [0, 255], TextureFormat.Alpha8));
        Assert.Throws<ArgumentException>(() => Texture2D.FromPixels("glyphs", 1, 1, new byte[4], TextureFormat.RFloat));
    }

    [Fact]
    public void A_float_texture_keeps_values_beyond_one_and_resizing_clears_it()
    {
        var texture = new Texture2D(3, 1, TextureFormat.RFloat);
        texture.SetPixels([new Color(-2f, 0f, 0f), new Color(0.25f, 0f, 0f), new Color(7.5f, 0f, 0f)]);
        // Read after SetPixels, so the increase checked below comes from Apply.
        var version = texture.contentVersion;
        texture.Apply();

        Assert.Equal(new[] { -2f, 0.25f, 7.5f }, texture.GetRawFloats().ToArray());
        Assert.Equal(7.5f, texture.GetPixel(2, 0).r);
        Assert.True(texture.contentVersion > version);
        // Three floats take 12 bytes, so 3 bytes do not fit.
        Assert.Throws<ArgumentException>(() => texture.SetPixelData(new byte[3]));

        texture.Reinitialize(2, 2, TextureFormat.R8);
        Assert.Equal((2, 2, TextureFormat.R8), (texture.width, texture.height, texture.format));
        Assert.Equal(new byte[4], texture.GetRawBytes().ToArray());
    }

    [Fact]
    public void A_four_channel_float_texture_keeps_whole_colours_beyond_one_rows_from_the_bottom_first()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGBAFloat);
        texture.SetPixels([new Color(-3f, 40f, 0.5f, 1f), Color.white, Color.black, new Color(1f, 2f, 3f, 4f)]);

        Assert.Equal(new Color(-3f, 40f, 0.5f, 1f), texture.GetPixel(0, 0));
        Assert.Equal(new Color(1f, 2f, 3f, 4f), texture.GetPixel(1, 1));
        // The first eight floats are the top row, which SetPixels received last: black, then (1,
        // 2, 3, 4).
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 2f, 3f, 4f], texture.GetRawFloats()[..8].ToArray());
        // The texture holds 16 floats, or 64 bytes, so both of these arrays are too short.
        Assert.Throws<ArgumentException>(() => texture.SetPixelData(new float[4]));
        Assert.Throws<ArgumentException>(() => texture.SetPixelData(new byte[16]));
    }

    [Fact]
    public void A_texture_read_from_a_file_cannot_be_written()
    {
        var texture = Texture2D.FromPng("picture", ContentFiles.PngHeader(4, 4));

        Assert.False(texture.isReadable);
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Color.white));
    }

    [Fact]
    public void Gamma_to_linear_follows_the_srgb_curve_and_the_active_space_keeps_colours()
    {
        Assert.Equal(0.21404f, ColorSpaces.GammaToLinear(0.5f), 4);
        // 0.02 lies on the straight part of the sRGB curve near black, where the value is divided
        // by 12.92; 0.5 above lies on the power part.
        Assert.Equal(0.02f / 12.92f, ColorSpaces.GammaToLinear(0.02f), 6);
        Assert.Equal(Color.gray, ColorSpaces.SrgbToActive(Color.gray));
        Assert.Equal(ColorSpace.Gamma, Graphics.activeColorSpace);
    }
}
