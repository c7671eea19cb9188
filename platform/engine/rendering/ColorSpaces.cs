namespace Platform.Engine;

/// <summary>Colour-space conversions. Shading happens in gamma space, so colours reach shaders as they are written.</summary>
public static class ColorSpaces
{
    public static ColorSpace activeColorSpace => ColorSpace.Gamma;

    /// <summary>An sRGB colour in the active colour space: unchanged in gamma space.</summary>
    public static Color SrgbToActive(Color color) => color;

    /// <summary>The sRGB curve from gamma to linear, on one value.</summary>
    public static float GammaToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>Red, green and blue from gamma to linear; alpha unchanged.</summary>
    public static Color GammaToLinear(Color color) => new(GammaToLinear(color.r), GammaToLinear(color.g), GammaToLinear(color.b), color.a);
}
