using System.Numerics;

namespace Platform.Engine;

/// <summary>A sub-mesh was drawn: with what variant and what value of each property bound.</summary>
public sealed record RecordedDraw(Mesh mesh, int subMesh, Matrix4x4 model, Material material, int pass, ShaderVariant variant,
    IReadOnlyDictionary<int, ShaderValue> values) : RecordedCommand
{
    /// <summary>The value bound to the property, or null.</summary>
    public ShaderValue? Value(string property) => values.TryGetValue(Shader.PropertyToID(property), out var value) ? value : null;
}
