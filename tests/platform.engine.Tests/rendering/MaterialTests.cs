/*
 * Checks where a draw gets its shader values and how far a copied material is independent of its
 * source. The order of precedence is the material's own value, then the global, then the shader's
 * default. Draws go straight through Rendering.Draw, without a camera.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class MaterialTests
{
    private static readonly int Tint = Shader.PropertyToID("_Tint");
    private static readonly int Fog = Shader.PropertyToID("_FogColor");

    [Fact]
    public void A_global_value_reaches_every_draw_that_does_not_override_it_and_defaults_come_last()
    {
        using var scene = new RenderingScene();
        var shader = scene.WriteShader("Tests/Globals", [], "ForwardLit");
        var plain = new Material(shader);
        var own = new Material(shader);
        own.SetVector(Fog, Vector4.UnitX);
        Shader.SetGlobalVector(Fog, Vector4.UnitY);
        Shader.SetGlobalVector(Tint, Vector4.One);

        // The plain material is drawn again after the one with its own fog, so a value left over
        // from the previous draw would show up in the third result.
        foreach (var material in new[] { plain, own, plain })
        {
            scene.Runtime.Rendering.Draw(BuiltinMeshes.quad, 0, Matrix4x4.Identity, material, 0);
        }

        var fogs = scene.Device.draws.Select(d => d.Value("_FogColor")!.Value.Vector).ToList();
        Assert.Equal([Vector4.UnitY, Vector4.UnitX, Vector4.UnitY], fogs);
        Assert.All(scene.Device.draws, d => Assert.Equal(Vector4.One, d.Value("_Tint")!.Value.Vector));
        // The global reached the draws but was not written into the material: asked directly, it
        // still answers with the shader's default.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1f), plain.GetVector(Tint));
    }

    [Fact]
    public void A_copy_takes_the_shader_values_and_keywords_and_changes_apart_from_its_source()
    {
        using var scene = new RenderingScene();
        var source = new Material(scene.WriteShader("Tests/Copy", ["_A"], "", "ForwardLit")) { color = Color.red };
        source.EnableKeyword("_A");

        var copy = new Material(source);
        copy.color = Color.blue;
        copy.DisableKeyword("_A");

        Assert.Equal(Color.red, source.color);
        Assert.True(source.IsKeywordEnabled("_A"));
        Assert.Same(source.shader, copy.shader);
        Assert.Equal((2, 1, "ForwardLit"), (copy.passCount, copy.FindPass("ForwardLit"), copy.GetPassName(1)));
        // The shader has two passes, so 2 is just past the end: SetPass returns false instead of
        // throwing. The next call succeeds and makes the copy's pass 1 the active one.
        Assert.False(copy.SetPass(2));
        Assert.True(copy.SetPass(1));
        Assert.Equal((copy, 1), scene.Runtime.Rendering.activePass);
    }
}
