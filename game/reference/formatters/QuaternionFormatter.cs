/*
 * Splits a Quaternion into four floats and rebuilds it from them, while the base class does the
 * reading and writing.
 */
using System.Numerics;

namespace Trn.Reference.Formatters.Generated;

/// <summary>Stores a quaternion as size 20, then x, y, z, w.</summary>
[Formatter(typeof(Quaternion))]
public sealed class QuaternionFormatter : FloatComponentsFormatter<Quaternion>
{
    protected override int ComponentCount => 4;

    protected override void GetComponents(Quaternion value, Span<float> components)
    {
        components[0] = value.X;
        components[1] = value.Y;
        components[2] = value.Z;
        components[3] = value.W;
    }

    /// <summary>
    /// The order must mirror GetComponents: the scalar part W comes last in both.
    /// </summary>
    protected override Quaternion FromComponents(ReadOnlySpan<float> components) =>
        new(components[0], components[1], components[2], components[3]);
}
