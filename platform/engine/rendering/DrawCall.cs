using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// One draw: a sub-mesh at a model matrix (for column vectors) with a pass of the variant's shader (the material's, or a
/// replacement). The values bound are that shader's defaults, overridden by the globals, overridden by the material's own.
/// </summary>
public readonly struct DrawCall
{
    public DrawCall(Mesh mesh, int subMesh, Matrix4x4 model, Material material, int pass, ShaderValues globals)
        : this(mesh, subMesh, model, material, pass, globals, material.GetVariant(pass, globals, mesh, subMesh))
    {
    }

    /// <summary>A draw with the material's values and keywords through a pass of another shader (a replacement shader).</summary>
    public DrawCall(Mesh mesh, int subMesh, Matrix4x4 model, Material material, Shader shader, int pass, ShaderValues globals)
        : this(mesh, subMesh, model, material, pass, globals, material.GetVariant(shader, pass, globals, mesh, subMesh))
    {
    }

    private DrawCall(Mesh mesh, int subMesh, Matrix4x4 model, Material material, int pass, ShaderValues globals, ShaderVariant variant)
    {
        this.mesh = mesh;
        this.subMesh = subMesh;
        this.model = model;
        this.material = material;
        this.pass = pass;
        this.globals = globals;
        this.variant = variant;
    }

    public Mesh mesh { get; }

    public int subMesh { get; }

    public Matrix4x4 model { get; }

    public Material material { get; }

    public int pass { get; }

    public ShaderValues globals { get; }

    public ShaderVariant variant { get; }

    /// <summary>True when the pass fades with a colour whose alpha is 0, blends by alpha and writes no depth: it would change no pixel.</summary>
    public bool changesNothing =>
        variant.pass is { fadesWith: { } id, blend: ShaderBlend.Alpha, depthWrite: false } && Value(id) is { Kind: ShaderValueKind.Vector, Vector.W: 0f };

    // The value a property binds with; none when no source sets it.
    private ShaderValue? Value(int id) =>
        material.values.TryGet(id, out var own) ? own
        : globals.TryGet(id, out var global) ? global
        : variant.shader.defaults.TryGet(id, out var fallback) ? fallback : null;

    /// <summary>Every property the draw binds, each with the value that wins.</summary>
    public IEnumerable<KeyValuePair<int, ShaderValue>> Bindings()
    {
        var seen = new HashSet<int>();
        foreach (var source in new[] { material.values.Values, globals.Values, variant.shader.defaults.Values })
        {
            foreach (var pair in source)
            {
                if (seen.Add(pair.Key))
                {
                    yield return pair;
                }
            }
        }
    }
}
