/*
 * Writes small JSON material documents into the runtime's content folder and loads them through
 * Resources, checking the shader, values and keywords that come out. The resource path is relative
 * to that folder and has no extension, and the material takes its name from the file name.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class MaterialDocumentTests
{
    [Fact]
    public void A_material_document_names_its_shader_values_and_keywords_and_one_naming_a_missing_shader_fails_with_its_own_error()
    {
        using var scene = new RenderingScene();
        scene.WriteShader("Tests/Doc", ["_GLOW"], "ForwardLit");
        var folder = Directory.CreateDirectory(Path.Combine(scene.Runtime.Resources.ContentFolder, "m")).FullName;
        File.WriteAllText(Path.Combine(folder, "glow.mat"), """{ "shader": "Tests/Doc", "properties": { "_Tint": [1, 0, 0, 1], "_Strength": 2 }, "keywords": ["_GLOW"] }""");
        File.WriteAllText(Path.Combine(folder, "lost.mat"), """{ "shader": "Tests/Missing" }""");

        var material = scene.Runtime.Resources.Load<Material>("m/glow")!;

        Assert.Equal(("glow", "Tests/Doc"), (material.name, material.shader!.name));
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), material.GetVector(Shader.PropertyToID("_Tint")));
        Assert.Equal(2f, material.GetFloat(Shader.PropertyToID("_Strength")));
        Assert.True(material.IsKeywordEnabled("_GLOW"));
        // A document that exists but names an unknown shader is an error that quotes the shader's
        // name. A path with no document, checked last, gives null instead, so callers can tell the
        // two apart.
        var error = Assert.Throws<ResourceFormatException>(() => scene.Runtime.Resources.Load<Material>("m/lost"));
        Assert.Contains("names the shader \"Tests/Missing\", which does not exist", error.Message);
        Assert.Null(scene.Runtime.Resources.Load<Material>("m/none"));
    }
}
