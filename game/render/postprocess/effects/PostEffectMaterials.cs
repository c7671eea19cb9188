/*
 * Creates materials for the effects: the overload taking a shader name looks the shader up, throws
 * if it is missing, and passes it to the other overload.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Hidden, unsaved materials of the stack's shaders.</summary>
internal static class PostEffectMaterials
{
    public static Material Create(string shaderName, string name)
    {
        var shader = Shader.Find(shaderName) ?? throw new InvalidOperationException($"The shader \"{shaderName}\" is missing");
        return Create(shader, name);
    }

    public static Material Create(Shader shader, string name) => new(shader) { name = name, hideFlags = HideFlags.HideAndDontSave };
}
