namespace Platform.Engine;

/// <summary>One pass of a shader: its GLSL 330 sources, its own tags and the render state it draws with.</summary>
public sealed class ShaderPass
{
    internal ShaderPass(string name, IReadOnlyDictionary<string, string> tags, string vertexSource, string fragmentSource, ShaderBlend blend,
        bool depthTest, bool depthWrite, ShaderCull cull, int? fadesWith = null)
    {
        this.name = name;
        this.tags = tags;
        this.vertexSource = vertexSource;
        this.fragmentSource = fragmentSource;
        this.blend = blend;
        this.depthTest = depthTest;
        this.depthWrite = depthWrite;
        this.cull = cull;
        this.fadesWith = fadesWith;
    }

    /// <summary>The pass's name ("ForwardLit"); empty when it has none.</summary>
    public string name { get; }

    /// <summary>Tags of this pass; a tag it lacks is the shader's.</summary>
    public IReadOnlyDictionary<string, string> tags { get; }

    public string vertexSource { get; }

    public string fragmentSource { get; }

    public ShaderBlend blend { get; }

    /// <summary>Fragments behind what the depth buffer holds are dropped (less or equal).</summary>
    public bool depthTest { get; }

    public bool depthWrite { get; }

    public ShaderCull cull { get; }

    /// <summary>
    /// The colour property whose alpha the pass's fragments carry at most, or null: blending by alpha without depth writes,
    /// the pass then changes no pixel while that alpha is 0.
    /// </summary>
    public int? fadesWith { get; }
}
