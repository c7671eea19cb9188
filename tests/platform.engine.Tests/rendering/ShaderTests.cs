/*
 * Checks the path from a shader document to the variant that is drawn: parsing, source includes,
 * property ids, keyword selection and compile failure. Parsing tests call ShaderLibrary.Parse with
 * a function that returns source text by file name, while the others write documents through
 * RenderingScene. The variant tests change keywords on a material or in the runtime's globals and
 * ask the material for a variant after each change, so the order of those statements decides what
 * is tested.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class ShaderTests
{
    [Fact]
    public void A_shader_document_gives_its_passes_tags_and_keywords_and_the_built_in_shaders_are_found()
    {
        using var scene = new RenderingScene();
        // The empty name makes an unnamed pass at index 0, which puts ForwardLit at index 1.
        var shader = scene.WriteShader("Prismo/Post Effect/Brightness", ["BRIGHT"], "", "ForwardLit");

        Assert.Same(shader, Shader.Find("Prismo/Post Effect/Brightness"));
        Assert.Equal(2, shader.passCount);
        Assert.Equal(1, shader.FindPass("ForwardLit"));
        Assert.Equal(-1, shader.FindPass("ShadowCaster"));
        Assert.Equal("Transparent", shader.GetTag("RenderType"));
        Assert.Equal(ShaderCull.Off, shader.GetPass(0).cull);
        Assert.True(shader.GetPass(0).depthTest);
        Assert.Null(Shader.Find("No/Such/Shader"));
        Assert.Equal(0, Shader.Find(PrimitiveRenderer.LitShader)!.FindPass("ForwardLit"));
        Assert.NotNull(Shader.Find(Graphics.BlitShader));
    }

    [Fact]
    public void A_document_that_names_a_missing_source_fails_as_a_resource_format_error()
    {
        // The lookup returns null for whatever name it is given, which is how a missing source is
        // reported to the parser.
        var error = Assert.Throws<ResourceFormatException>(() => ShaderLibrary.Parse(
            """{ "name": "Broken", "passes": [{ "vertex": "a.vert", "fragment": "a.frag" }] }""", "shaders/broken.shader", _ => null));

        Assert.Contains("a.vert", error.Message);
        // Sources resolve here, so the failure comes from the document itself, which has no name
        // and an empty pass list.
        Assert.Throws<ResourceFormatException>(() => ShaderLibrary.Parse("""{ "passes": [] }""", "shaders/nameless.shader", _ => ""));
    }

    [Fact]
    public void A_source_includes_other_sources_by_name_and_a_missing_one_fails_naming_it()
    {
        var files = new Dictionary<string, string>
        {
            ["a.vert"] = "#version 330\n#include \"common.glsl\"\nvoid main() {}\n",
            ["a.frag"] = "#version 330\n  #include \"common.glsl\"\n#include \"missing.glsl\"\n",
            ["common.glsl"] = "#include \"deeper.glsl\"\nfloat twice(float x) { return 2.0 * x; }\n",
            ["deeper.glsl"] = "uniform float _Deep;\n",
        };
        var document = """{ "name": "Included", "passes": [{ "vertex": "a.vert", "fragment": "a.frag" }] }""";

        // GetValueOrDefault gives null for an absent file. The dictionary is read again by each
        // Parse call, so the edits between the calls take effect.
        var error = Assert.Throws<ResourceFormatException>(() => ShaderLibrary.Parse(document, "shaders/included.shader", files.GetValueOrDefault));
        files["a.frag"] = "#version 330\n  #include \"common.glsl\"\n";

        // Now common.glsl includes deeper.glsl, which includes common.glsl again. The parser must
        // report this loop instead of following it without end.
        files["deeper.glsl"] = "#include \"common.glsl\"\n";
        var loop = Assert.Throws<ResourceFormatException>(() => ShaderLibrary.Parse(document, "shaders/included.shader", files.GetValueOrDefault));
        files["deeper.glsl"] = "uniform float _Deep;\n";
        var pass = ShaderLibrary.Parse(document, "shaders/included.shader", files.GetValueOrDefault).GetPass(0);

        Assert.Contains("missing.glsl", error.Message);
        Assert.Contains("deep", loop.Message);
        // An include line is replaced by the included text, nested includes first and without an
        // extra blank line. The indented include in a.frag gives the same result as the one at the
        // start of a line in a.vert.
        Assert.Equal("#version 330\nuniform float _Deep;\nfloat twice(float x) { return 2.0 * x; }\nvoid main() {}\n", pass.vertexSource);
        Assert.Equal("#version 330\nuniform float _Deep;\nfloat twice(float x) { return 2.0 * x; }\n", pass.fragmentSource);
    }

    [Fact]
    public void Property_ids_are_made_once_per_name()
    {
        var id = Shader.PropertyToID("_RenderingTestProperty");

        Assert.Equal(id, Shader.PropertyToID("_RenderingTestProperty"));
        // The second name begins with the first one, so a match on the prefix alone would fail
        // here.
        Assert.NotEqual(id, Shader.PropertyToID("_RenderingTestProperty2"));
        Assert.Equal("_RenderingTestProperty", Shader.IDToProperty(id));
    }

    [Fact]
    public void A_materials_variant_follows_its_own_and_the_global_keywords_the_shader_reads()
    {
        using var scene = new RenderingScene();
        var shader = scene.WriteShader("Tests/Keywords", ["_FOG", "_GLOW"], "ForwardLit");
        var material = new Material(shader);
        var globals = scene.Runtime.Rendering.globals;

        // Taken before any keyword is on, and kept so that the last lookup can be compared with it
        // by reference.
        var plain = material.GetVariant(0, globals);
        material.EnableKeyword("_GLOW");
        // The shader does not list _UNREAD, so it must not appear among the variant's keywords.
        material.EnableKeyword("_UNREAD");
        Shader.EnableKeyword("_FOG");
        var both = material.GetVariant(0, globals);
        Shader.DisableKeyword("_FOG");
        material.DisableKeyword("_GLOW");

        Assert.Empty(plain.keywords);
        Assert.Equal(["_FOG", "_GLOW"], both.keywords);
        // With both keywords off again the lookup returns the earlier object, so a variant is
        // reused for the same set of keywords.
        Assert.Same(plain, material.GetVariant(0, globals));
        // GLSL wants #version ahead of other statements, so the defines go in directly after it.
        Assert.StartsWith("#version 330\n#define _FOG\n#define _GLOW\n", both.fragmentSource);
    }

    [Fact]
    public void Replacement_passes_drawn_in_turn_keep_their_variants_of_a_material_until_the_keywords_change()
    {
        using var scene = new RenderingScene();
        var replacement = scene.WriteShader("Tests/Replacement", ["_FOG"], "Caster", "Velocity", "Third");
        var material = new Material(replacement);
        var globals = scene.Runtime.Rendering.globals;

        // Both passes are looked up before either is asked for again, so a cache that remembered
        // only the latest pass would fail the Same checks.
        var (shadowPlain, velocityPlain) = (material.GetVariant(replacement, 0, globals), material.GetVariant(replacement, 1, globals));
        Assert.Same(shadowPlain, material.GetVariant(replacement, 0, globals));
        Assert.Same(velocityPlain, material.GetVariant(replacement, 1, globals));
        // The last lookup names no shader and uses the material's own, which is the same shader
        // here, so pass 1 is expected again.
        Assert.Equal([0, 1, 2, 1], new[] { shadowPlain, velocityPlain, material.GetVariant(replacement, 2, globals), material.GetVariant(1, globals) }
            .Select(v => v.passIndex));

        Shader.EnableKeyword("_FOG");
        // A keyword change has to reach the kept variants of both passes, not just the one asked
        // for first.
        var (shadowFog, velocityFog) = (material.GetVariant(replacement, 0, globals), material.GetVariant(replacement, 1, globals));
        Shader.DisableKeyword("_FOG");

        Assert.Equal(["_FOG"], shadowFog.keywords);
        Assert.Equal(["_FOG"], velocityFog.keywords);
        Assert.Empty(material.GetVariant(replacement, 0, globals).keywords);
    }

    [Fact]
    public void Additional_lights_numbered_in_slot_order_pick_the_variant_of_their_count_and_others_the_looked_up_loop()
    {
        using var scene = new RenderingScene();
        var shader = scene.WriteShader("Tests/Lights", ["_ADDITIONAL_LIGHTS", "_ADDITIONAL_LIGHTS_IN_SLOTS_2"], "ForwardLit");
        var material = new Material(shader);
        var globals = scene.Runtime.Rendering.globals;
        var (data, indices) = (Shader.PropertyToID("engine_LightData"), Shader.PropertyToID("engine_LightIndices0"));
        globals.EnableKeyword("_ADDITIONAL_LIGHTS");
        // The 2 goes with the keyword ending in IN_SLOTS_2, and the indices 0, 1 below are in slot
        // order, so that keyword is added to the variant although nobody enables it.
        globals.Set(data, ShaderValue.Of(new Vector4(0f, 2f, 1f, 0f)));
        globals.Set(indices, ShaderValue.Of(new Vector4(0f, 1f, 0f, 0f)));
        var inOrder = material.GetVariant(0, globals);
        // Indices 1, 0 are out of order, so only _ADDITIONAL_LIGHTS remains and the lights are
        // looked up by index.
        globals.Set(indices, ShaderValue.Of(new Vector4(1f, 0f, 0f, 0f)));
        var swapped = material.GetVariant(0, globals);
        // The material's own vector wins over the global one, which is still swapped, so the
        // variant for lights in order comes back.
        material.SetVector(indices, new Vector4(0f, 1f, 0f, 0f));
        var ownInOrder = material.GetVariant(0, globals);
        // The slot keyword depends on this one: with it off no keyword is left, even though the
        // material's indices are still in order.
        globals.DisableKeyword("_ADDITIONAL_LIGHTS");
        var off = material.GetVariant(0, globals);

        Assert.Equal(["_ADDITIONAL_LIGHTS", "_ADDITIONAL_LIGHTS_IN_SLOTS_2"], inOrder.keywords);
        Assert.Equal(["_ADDITIONAL_LIGHTS"], swapped.keywords);
        Assert.Same(inOrder, ownInOrder);
        Assert.Empty(off.keywords);
    }

    [Fact]
    public void A_variant_the_driver_rejects_fails_naming_the_shader_the_pass_and_the_drivers_message()
    {
        using var scene = new RenderingScene();
        var material = new Material(scene.WriteShader("Tests/Rejected", ["_BAD"], "ForwardLit"));
        material.EnableKeyword("_BAD");
        // The text returned for a variant with _BAD has to come out at the end of the exception
        // message, after the shader, pass and keywords.
        scene.Device.rejectVariant = v => v.keywords.Contains("_BAD") ? "0:3(1): error: syntax error" : null;

        var error = Assert.Throws<ShaderCompileException>(() =>
            scene.Runtime.Rendering.Draw(BuiltinMeshes.quad, 0, Matrix4x4.Identity, material, 0));

        Assert.Equal("Shader \"Tests/Rejected\" pass \"ForwardLit\" with _BAD did not compile: 0:3(1): error: syntax error", error.Message);
    }
}
