using System.Numerics;
using Platform.Engine;

namespace Trn.Reference;

/// <summary>Stores bounds as size 28, the centre, then the full size (twice the extents).</summary>
[Formatter(typeof(Bounds))]
public sealed class BoundsFormatter : FloatComponentsFormatter<Bounds>
{
    protected override int ComponentCount => 6;

    protected override void GetComponents(Bounds value, Span<float> components)
    {
        var size = value.size;
        value.center.CopyTo(components);
        size.CopyTo(components[3..]);
    }

    protected override Bounds FromComponents(ReadOnlySpan<float> components) =>
        new(new Vector3(components[..3]), new Vector3(components[3..]));
}
