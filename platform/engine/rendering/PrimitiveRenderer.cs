namespace Platform.Engine;

/// <summary>A mesh renderer of a built-in mesh in one colour, with the default lit material unless materials are set.</summary>
public sealed class PrimitiveRenderer : MeshRenderer
{
    public const string LitShader = "Engine/Lit";

    public PrimitiveType primitive = PrimitiveType.Cube;

    public Color color = Color.white;

    private Material? _lit;

    internal override Mesh? meshForDrawing => BuiltinMeshes.Get(primitive);

    internal override Material? MaterialFor(int subMesh)
    {
        if (base.MaterialFor(subMesh) is { } set)
        {
            return set;
        }

        _lit ??= Shader.Find(LitShader) is { } shader ? new Material(shader) { hideFlags = HideFlags.HideAndDontSave } : null;
        if (_lit is not null)
        {
            _lit.color = color;
        }

        return _lit;
    }
}
