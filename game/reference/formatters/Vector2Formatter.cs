using System.Numerics;

namespace Trn.Reference.Formatters.Generated;

/// <summary>Stores a 2D vector as size 12, then x, y.</summary>
[Formatter(typeof(Vector2))]
public sealed class Vector2Formatter : FloatComponentsFormatter<Vector2>
{
    protected override int ComponentCount => 2;

    protected override void GetComponents(Vector2 value, Span<float> components) => value.CopyTo(components);

    protected override Vector2 FromComponents(ReadOnlySpan<float> components) => new(components);
}
