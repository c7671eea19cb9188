namespace Platform.Engine;

/// <summary>Values one renderer draws with over its materials' own, so that renderers sharing a material can differ.</summary>
public sealed class MaterialPropertyBlock
{
    /// <summary>The block's values.</summary>
    public ShaderValues values { get; } = new();

    public bool isEmpty => values.Values.Count == 0;

    public void Clear() => values.CopyFrom(new ShaderValues());

    public void SetTexture(int id, Texture? value) => values.Set(id, ShaderValue.Of(value));

    public void SetFloat(int id, float value) => values.Set(id, ShaderValue.Of(value));

    public void SetVector(int id, System.Numerics.Vector4 value) => values.Set(id, ShaderValue.Of(value));

    public Texture? GetTexture(int id) => values.GetTexture(id);

    internal void CopyFrom(MaterialPropertyBlock other) => values.CopyFrom(other.values);
}
