namespace Platform.Engine;

/// <summary>How a graphic or a mesh is shaded: a named shader and its tint.</summary>
public sealed class Material
{
    public Material(string name, string shader = Material.DefaultShader)
    {
        this.name = name;
        this.shader = shader;
    }

    public const string DefaultShader = "UI/Default";

    public string name { get; set; }

    /// <summary>The shader's name; the renderer knows the shaders by name.</summary>
    public string shader { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>A copy that can be changed without changing this material.</summary>
    public Material Clone() => new(name, shader) { color = color };

    public override string ToString() => $"{name} ({shader})";
}
