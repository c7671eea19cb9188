namespace Platform.Engine;

/// <summary>A shader that draws in place of the materials' shaders, with the tag that picks its pass for each material.</summary>
internal readonly record struct ShaderReplacement(Shader shader, string tag)
{
    /// <summary>The replacement's pass for a material's shader, or -1 when the material is not drawn.</summary>
    public int PassFor(Shader materialShader)
    {
        if (tag.Length == 0)
        {
            return CameraRendering.ForwardPassOf(shader);
        }

        var value = materialShader.GetTag(tag);
        return value.Length == 0 ? -1 : shader.FindPassByTag(tag, value);
    }
}
