/*
 * Splits a Color into four floats and rebuilds it from them, while the base class does the reading
 * and writing.
 */
using Platform.Engine;

namespace Trn.Reference.Formatters.Generated;

/// <summary>Stores a colour as size 20, then r, g, b, a.</summary>
[Formatter(typeof(Color))]
public sealed class ColorFormatter : FloatComponentsFormatter<Color>
{
    protected override int ComponentCount => 4;

    protected override void GetComponents(Color value, Span<float> components)
    {
        components[0] = value.r;
        components[1] = value.g;
        components[2] = value.b;
        components[3] = value.a;
    }

    /// <summary>
    /// The order must mirror GetComponents, since the components are matched by position alone.
    /// </summary>
    protected override Color FromComponents(ReadOnlySpan<float> components) =>
        new(components[0], components[1], components[2], components[3]);
}
