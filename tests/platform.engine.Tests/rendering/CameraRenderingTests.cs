/*
 * Renders scenes against a recording device and checks what was recorded instead of comparing
 * pixels. A test opens a RenderingScene first, adds cameras, lights and renderers to scene
 * objects, calls Camera.Render and then reads scene.Device.commands, or its draws, with the shader
 * values and keywords each draw carried. Two tests skip the camera and ask a Material for its
 * variants directly, using the runtime's globals. AddLight builds the light setups, and
 * RenderProbe counts commands from inside the render callbacks, so the position of a callback can
 * be compared with the positions of commands.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class CameraRenderingTests
{
    /// <summary>
    /// The two SolidColor overlay rows differ only in intoTexture. On the screen an overlay must
    /// keep the colour already drawn below it, so color is false. In a texture of its own it clears
    /// both, like a base camera.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.Skybox, CameraRenderType.Base, true, true)]
    [InlineData(CameraClearFlags.SolidColor, CameraRenderType.Base, true, true)]
    [InlineData(CameraClearFlags.Depth, CameraRenderType.Base, true, false)]
    [InlineData(CameraClearFlags.SolidColor, CameraRenderType.Overlay, true, false)]
    [InlineData(CameraClearFlags.SolidColor, CameraRenderType.Overlay, true, true, true)]
    public void A_camera_clears_what_its_clear_mode_says_an_overlay_on_the_screen_only_its_depth(CameraClearFlags flags, CameraRenderType type, bool depth,
        bool color, bool intoTexture = false)
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.clearFlags = flags;
        camera.renderType = type;
        camera.backgroundColor = Color.green;
        if (intoTexture)
        {
            camera.targetTexture = new RenderTexture(8, 8, 16) { name = "own picture" };
        }

        camera.Render();

        // Assert.Single also fails on a second clear. The record is compared as a whole, so the
        // background colour is expected to be green even in the rows where color is false, and the
        // depth is cleared to 1.
        Assert.Equal(new RecordedClear(depth, color, Color.green, 1f), Assert.Single(scene.Device.commands.OfType<RecordedClear>()));
    }

    /// <summary>
    /// CameraClearFlags.Nothing must leave out the clear command altogether; a recorded clear with
    /// both flags false would fail here.
    /// </summary>
    [Fact]
    public void A_camera_that_clears_nothing_records_no_clear()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Nothing;

        camera.Render();

        Assert.Empty(scene.Device.commands.OfType<RecordedClear>());
    }

    [Fact]
    public void A_camera_renders_into_its_target_in_its_viewport_between_its_objects_callbacks_and_restores_the_target_after_them()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var probe = camera.sceneObject.AddComponent<RenderProbe>();
        var texture = new RenderTexture(200, 100, 16) { name = "target" };
        camera.targetTexture = texture;
        // The rect is a fraction of the target: x 0.5 * 200 = 100, width 0.5 * 200 = 100 and
        // height 1 * 100 = 100. The viewport is therefore (100, 0, 100, 100), and the aspect is
        // 100 / 100 = 1 although the texture itself is 2:1.
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        var cube = new SceneObject("cube").AddComponent<PrimitiveRenderer>();
        cube.color = Color.red;
        // The probe keeps the device's own list, not a count, so it sees the list grow during the
        // render. It must be set before Render, because both callbacks dereference it.
        probe.Commands = scene.Device.commands;

        camera.Render();

        var commands = scene.Device.commands;
        // Before is 0 because OnPreRender runs ahead of the first command, even the one that sets
        // the target. After equals the index of the third command from the end, which is the
        // switch back to the screen checked below, so nothing is recorded between OnPostRender and
        // that switch.
        Assert.Equal((0, commands.Count - 3), (probe.Before, probe.After));
        // The camera's texture is still the active one inside OnPostRender, so a callback can go
        // on drawing into it. The last assertion shows that it is no longer active once Render
        // returns.
        Assert.Same(texture, probe.TargetAfter);
        Assert.Equal(new RecordedTarget(texture.colorBuffer, texture.depthBuffer), commands[0]);
        // Index 2, not 1, because setting a target also records a viewport that covers all of it.
        // The camera's own viewport comes after that and replaces it.
        Assert.Equal(new RecordedViewport(new Rect(100f, 0f, 100f, 100f)), commands[2]);
        Assert.Equal(1f, camera.aspect);
        var draw = Assert.Single(commands.OfType<RecordedDraw>());
        Assert.Equal(Shader.Find(PrimitiveRenderer.LitShader), draw.variant.shader);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), draw.Value("_Color")!.Value.Vector);
        Assert.Equal(new RecordedTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth), commands[^3]);
        Assert.Null(scene.Runtime.Rendering.activeTexture);
    }

    [Fact]
    public void Target_buffers_of_two_textures_pair_one_colour_with_another_depth()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // One texture has no depth bits and the other has the Depth format, so neither could serve
        // as the whole target. Nothing here calls Create; the IsCreated checks hold only because
        // rendering creates both textures.
        var color = new RenderTexture(32, 32, 0);
        var depth = new RenderTexture(32, 32, 24, RenderTextureFormat.Depth);

        camera.SetTargetBuffers(color.colorBuffer, depth.depthBuffer);
        camera.Render();

        Assert.Equal(new RecordedTarget(color.colorBuffer, depth.depthBuffer), scene.Device.commands[0]);
        Assert.True(color.IsCreated() && depth.IsCreated());
    }

    [Fact]
    public void The_first_directional_light_is_the_main_light_and_the_others_are_additional()
    {
        using var scene = new RenderingScene();
        // The point light is added before the sun on purpose: being first in the scene does not
        // make it the main light, since only directional lights qualify. It then comes first among
        // the additional ones.
        var point = AddLight(LightType.Point, new Vector3(1f, 2f, 3f));
        var sun = AddLight(LightType.Directional, Vector3.Zero);
        sun.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        sun.intensity = 2f;
        AddLight(LightType.Directional, Vector3.Zero);
        new SceneObject("cube").AddComponent<PrimitiveRenderer>();

        new SceneObject("camera").AddComponent<Camera>().Render();

        var draw = scene.Device.draws.Single();
        // A quarter turn about X takes +Z to (0, -1, 0), so the sun shines straight down. The
        // shader gets the opposite direction, towards the light, with W = 0 to mark a direction.
        // The point light below has W = 1 for a position.
        AssertNear(new Vector4(0f, 1f, 0f, 0f), draw.Value("_MainLightPosition")!.Value.Vector);
        // Intensity is multiplied into the colour before it reaches the shader, and into the
        // fourth component too: 1 * 2 = 2 in all four.
        Assert.Equal(new Vector4(2f, 2f, 2f, 2f), draw.Value("_MainLightColor")!.Value.Vector);
        // Y counts the additional lights: the point light and the second directional one, without
        // the sun.
        Assert.Equal(2f, draw.Value("engine_LightData")!.Value.Vector.Y);
        Assert.Equal(new Vector4(1f, 2f, 3f, 1f), draw.Value("_AdditionalLightsPosition")!.Value.VectorArray[0]);
        Assert.Contains("_ADDITIONAL_LIGHTS", draw.variant.keywords);
        // X holds the inverse square of the range, so the shader can scale a squared distance
        // without a division. The comparison is to five decimals.
        Assert.Equal(1f / (point.range * point.range), draw.Value("_AdditionalLightsAttenuation")!.Value.VectorArray[0].X, 5);
    }

    /// <summary>
    /// A flat face has one normal and a directional light one direction, so the angle between them
    /// is the same all over the face and lighting the corners is enough. A round mesh changes the
    /// normal across a face, and a point or spot light changes the direction, so one of either
    /// turns the keyword off.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, null, true)]
    [InlineData(PrimitiveType.Plane, LightType.Directional, true)]
    [InlineData(PrimitiveType.Sphere, null, false)]
    [InlineData(PrimitiveType.Cube, LightType.Point, false)]
    [InlineData(PrimitiveType.Cube, LightType.Spot, false)]
    public void Flat_faces_under_directional_lights_only_are_lit_per_vertex(PrimitiveType primitive, LightType? additional, bool perVertex)
    {
        using var scene = new RenderingScene();
        AddLight(LightType.Directional, Vector3.Zero);
        // The directional light above is the main one in each row; null means that no second light
        // is added.
        if (additional is { } type)
        {
            AddLight(type, new Vector3(0f, 2f, 0f));
        }

        new SceneObject("thing").AddComponent<PrimitiveRenderer>().primitive = primitive;

        new SceneObject("camera").AddComponent<Camera>().Render();

        Assert.Equal(perVertex, scene.Device.draws.Single().variant.keywords.Contains("_LIGHTING_PER_VERTEX"));
    }

    [Fact]
    public void A_material_drawing_flat_and_round_meshes_in_turn_keeps_a_variant_for_each()
    {
        using var scene = new RenderingScene();
        var material = new Material(Shader.Find(PrimitiveRenderer.LitShader)!);
        var globals = scene.Runtime.Rendering.globals;
        var (cube, sphere) = (BuiltinMeshes.Get(PrimitiveType.Cube), BuiltinMeshes.Get(PrimitiveType.Sphere));

        // One material is asked for two meshes in turn, and both variants have to stay cached. If
        // the second request replaced the first, the Same checks below would get a new object each
        // time the meshes alternate.
        var (flat, round) = (material.GetVariant(0, globals, cube), material.GetVariant(0, globals, sphere));

        Assert.NotSame(flat, round);
        Assert.Same(flat, material.GetVariant(0, globals, cube));
        Assert.Same(round, material.GetVariant(0, globals, sphere));
        // Without a mesh nothing says that the faces are flat, so the request gets the variant of
        // the round mesh.
        Assert.Same(round, material.GetVariant(0, globals));
    }

    [Fact]
    public void A_white_or_missing_main_texture_is_left_unsampled_and_another_is_sampled()
    {
        using var scene = new RenderingScene();
        var material = new Material(Shader.Find(PrimitiveRenderer.LitShader)!);
        var globals = scene.Runtime.Rendering.globals;
        const string white = "_MAIN_TEXTURE_WHITE";

        // Each answer is read before the texture changes again, so GetVariant has to notice every
        // assignment to mainTexture. Null and whiteTexture both bring the keyword back, because
        // multiplying by white changes nothing and the sample can be left out.
        var byDefault = material.GetVariant(0, globals).keywords.Contains(white);
        material.mainTexture = new Texture2D(2, 2);
        var own = material.GetVariant(0, globals).keywords.Contains(white);
        material.mainTexture = null;
        var none = material.GetVariant(0, globals).keywords.Contains(white);
        material.mainTexture = Texture2D.whiteTexture;
        var set = material.GetVariant(0, globals).keywords.Contains(white);

        Assert.Equal((true, false, true, true), (byDefault, own, none, set));
    }

    [Fact]
    public void A_scene_without_lights_is_lit_as_primitives_always_were()
    {
        using var scene = new RenderingScene();
        new SceneObject("cube").AddComponent<PrimitiveRenderer>();

        new SceneObject("camera").AddComponent<Camera>().Render();

        var draw = scene.Device.draws.Single();
        // With no light in the scene a default pair applies: a constant 0.45 in W, with no part
        // that depends on direction, and a main light of 0.55. Together they make 1, so a surface
        // facing that light keeps its full colour.
        Assert.Equal(new Vector4(0f, 0f, 0f, 0.45f), draw.Value("engine_SHAr")!.Value.Vector);
        Assert.Equal(0.55f, draw.Value("_MainLightColor")!.Value.Vector.X);
        Assert.Equal(["_LIGHTING_PER_VERTEX", "_MAIN_TEXTURE_WHITE"], draw.variant.keywords);
    }

    [Fact]
    public void Each_sub_mesh_draws_with_its_material_the_last_one_drawing_the_rest()
    {
        using var scene = new RenderingScene();
        // ShadowCaster is pass 0 and ForwardLit pass 1. The camera must pick its pass by name, so
        // every draw is expected to use pass 1.
        var shader = scene.WriteShader("Tests/Parts", [], "ShadowCaster", "ForwardLit");
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.subMeshCount = 3;
        for (var i = 0; i < 3; i++)
        {
            mesh.SetTriangles([0, 1, 2], i);
        }

        var body = new SceneObject("body");
        body.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = body.AddComponent<MeshRenderer>();
        var shared = new Material(shader) { name = "first" };
        // Two materials for three sub-meshes: sub-mesh 0 takes the first, 1 the second, and 2 has
        // none of its own and falls back to the last.
        renderer.sharedMaterials = [shared, new Material(shader) { name = "second" }];
        body.transform.position = new Vector3(10f, 0f, 0f);
        body.transform.localScale = new Vector3(2f, 2f, 2f);
        // Reading material, unlike sharedMaterials, gives the renderer its own instance in slot 0.
        // The draw therefore names "first (Instance)", and the red never reaches the shared
        // material, which stays white.
        renderer.material!.color = Color.red;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(11f, 1f, -5f);

        camera.Render();

        var draws = scene.Device.draws.ToList();
        Assert.Equal(["first (Instance)", "second", "second"], draws.Select(d => d.material.name));
        Assert.Equal([0, 1, 2], draws.Select(d => d.subMesh));
        Assert.All(draws, d => Assert.Equal(1, d.pass));
        Assert.Equal(Color.white, shared.color);
        // The mesh spans 0 to 1 in X and Y. Scaled by 2 and moved by 10 in X, its centre (0.5,
        // 0.5, 0) becomes (11, 1, 0) and its size (2, 2, 0).
        Assert.Equal(new Bounds(new Vector3(11f, 1f, 0f), new Vector3(2f, 2f, 0f)), renderer.bounds);
    }

    [Theory]
    [InlineData(false, FogMode.Linear, null)]
    [InlineData(true, FogMode.Linear, "FOG_LINEAR")]
    [InlineData(true, FogMode.Exponential, "FOG_EXP")]
    [InlineData(true, FogMode.ExponentialSquared, "FOG_EXP2")]
    public void The_lit_shader_reads_the_fog_of_the_render_settings(bool on, FogMode mode, string? keyword)
    {
        using var scene = new RenderingScene();
        var settings = scene.Runtime.Rendering.settings;
        (settings.fog, settings.fogMode, settings.fogColor) = (on, mode, Color.red);
        (settings.fogDensity, settings.fogStartDistance, settings.fogEndDistance) = (0.2f, 10f, 30f);
        new SceneObject("cube").AddComponent<PrimitiveRenderer>();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -5f);

        camera.Render();

        var draw = scene.Device.draws.Single();
        // Only the fog keywords are compared, since the variant carries others as well. With fog
        // off none may be present, although the fog values below are still uploaded.
        Assert.Equal(keyword is null ? [] : [keyword], draw.variant.keywords.Where(k => k.StartsWith("FOG_", StringComparison.Ordinal)));
        // The parameters are density, start, end and 1 / (end - start), here 1 / (30 - 10) = 0.05.
        // They are the same in every mode; the keyword alone selects the formula.
        Assert.Equal(new Vector4(0.2f, 10f, 30f, 0.05f), draw.Value("engine_FogParams")!.Value.Vector);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), draw.Value("engine_FogColor")!.Value.Vector);
        Assert.Equal(new Vector4(0f, 1f, -5f, 1f), draw.Value("_WorldSpaceCameraPos")!.Value.Vector);
    }

    /// <summary>
    /// Lights enter the scene in the order of the calls, and the choice of the main light depends
    /// on that order.
    /// </summary>
    private static Light AddLight(LightType type, Vector3 position)
    {
        var light = new SceneObject(type.ToString()).AddComponent<Light>();
        light.type = type;
        light.transform.position = position;
        return light;
    }

    /// <summary>
    /// Allows a distance of 1e-5, because a rotation built from MathF.PI does not give exact zeros
    /// and ones.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");

    /// <summary>
    /// Sits on the camera's own object, where it receives that camera's render callbacks.
    /// </summary>
    public sealed class RenderProbe : Behaviour
    {
        public IReadOnlyList<RecordedCommand>? Commands;
        /// <summary>
        /// Starts at -1 so that a callback that never ran cannot be mistaken for one that ran with
        /// 0 commands recorded.
        /// </summary>
        public int Before = -1;
        public int After = -1;
        public RenderTexture? TargetAfter;

        protected override void OnPreRender() => Before = Commands!.Count;

        protected override void OnPostRender() => (After, TargetAfter) = (Commands!.Count, Runtime.Rendering.activeTexture);
    }
}
