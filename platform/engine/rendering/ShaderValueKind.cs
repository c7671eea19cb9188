namespace Platform.Engine;

/// <summary>What a shader value holds.</summary>
public enum ShaderValueKind
{
    Float,
    Integer,
    Vector,
    Matrix,
    Texture,
    FloatArray,
    VectorArray,
}
