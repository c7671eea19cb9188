using System.Numerics;

namespace Trn.Reference.Formatters.Generated;

/// <summary>Stores a 3D vector as size 16, then x, y, z.</summary>
[Formatter(typeof(Vector3))]
public sealed class Vector3Formatter : FloatComponentsFormatter<Vector3>
{
    protected override int ComponentCount => 3;

    protected override void GetComponents(Vector3 value, Span<float> components) => value.CopyTo(components);

    protected override Vector3 FromComponents(ReadOnlySpan<float> components) => new(components);
}
