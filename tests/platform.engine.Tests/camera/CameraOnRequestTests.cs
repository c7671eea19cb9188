/*
 * Checks what a camera does when told to render: which renderers it draws or culls, with which
 * shader pass, matrices and clear colour, and what it reports to them. RenderingScene's device
 * records commands instead of drawing, and the tests read that list after Render. Cube, Painted
 * and Parse build the objects, materials and shaders. ObjectOf maps a recorded draw back to its
 * object by x position, so objects told apart that way must not share an x. DrawProbe records the
 * callback made before drawing.
 */
using System.Numerics;
using System.Reflection;
using Platform.Engine.Tests.Rendering;

namespace Platform.Engine.Tests.Cameras;

using Camera = Platform.Engine.Camera;

public class CameraOnRequestTests
{
    /// <summary>
    /// The mask has one bit per layer: bits 3 and 5 let through two of the three cubes, and bit 4
    /// matches none of them.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, new[] { "default", "three", "five" })]
    [InlineData((1 << 3) | (1 << 5), new[] { "three", "five" })]
    [InlineData(1 << 4, new string[0])]
    public void A_camera_draws_only_the_renderers_on_its_layers(int cullingMask, string[] drawn)
    {
        using var scene = new RenderingScene();
        Cube("default", 0);
        Cube("three", 3);
        Cube("five", 5);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.cullingMask = cullingMask;

        camera.Render();

        Assert.Equal(drawn, scene.Device.draws.Select(d => ObjectOf(scene, d)));
    }

    /// <summary>
    /// The rows place the cube straight ahead, near the side edge, far to the side, behind the
    /// camera and too far ahead. In the orthographic view the limit for this cube lies between x
    /// 6.9 and 7.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, true)]
    [InlineData(7.9f, 10f, false, true)]
    [InlineData(0f, -10f, false, false)]
    [InlineData(40f, 10f, false, false)]
    [InlineData(0f, 2000f, false, false)]
    [InlineData(6.9f, 10f, true, true)]
    [InlineData(7.5f, 10f, true, false)]
    [InlineData(0f, -10f, true, false)]
    public void A_camera_neither_draws_nor_calls_a_renderer_its_view_cannot_show(float x, float z, bool orthographic, bool shown)
    {
        using var scene = new RenderingScene();
        var cube = Cube("cube", 0);
        cube.transform.position = new Vector3(x, 0f, z);
        var probe = cube.sceneObject.AddComponent<DrawProbe>();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.orthographic = orthographic;

        camera.Render();

        Assert.Equal(shown, scene.Device.draws.Any());
        // A culled renderer must not get the callback either, so the test for visibility has to
        // come before it.
        Assert.Equal(shown, probe.Cameras.Count > 0);
    }

    /// <summary>
    /// Alpha blending at alpha 0 leaves the colour behind it as it is, so the pass can be skipped.
    /// It cannot be skipped if it also writes depth, if the alpha is above 0, or if the blend is
    /// additive.
    /// </summary>
    [Theory]
    [InlineData("Alpha", false, 0f, false)]
    [InlineData("Alpha", false, 0.2f, true)]
    [InlineData("Alpha", true, 0f, true)]
    [InlineData("Additive", false, 0f, true)]
    public void A_pass_fading_with_a_colour_of_no_alpha_is_not_drawn_where_it_changes_no_pixel(string blend, bool depthWrite, float alpha, bool drawn)
    {
        using var scene = new RenderingScene();
        // The fadesWith member names the colour property whose alpha decides.
        var flash = Parse("Flash", "", $"\"blend\": \"{blend}\", \"depthWrite\": {(depthWrite ? "true" : "false")}, \"fadesWith\": \"_Color\"");
        var material = Painted("flash", 0, flash);
        material.SetColor("_Color", new Color(1f, 1f, 1f, alpha));

        new SceneObject("camera").AddComponent<Camera>().Render();

        Assert.Equal(drawn, scene.Device.draws.Any());
    }

    [Fact]
    public void A_mesh_without_bounds_is_drawn_wherever_it_stands()
    {
        using var scene = new RenderingScene();
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Without bounds there is nothing to test against the view, so the mesh must be drawn even
        // at z -10, where the cube of the culling test is dropped.
        mesh.SetTriangles([0, 1, 2], 0, calculateBounds: false);
        var behind = new SceneObject("behind");
        behind.transform.position = new Vector3(0f, 0f, -10f);
        behind.AddComponent<MeshFilter>().sharedMesh = mesh;
        behind.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(PrimitiveRenderer.LitShader)!);

        new SceneObject("camera").AddComponent<Camera>().Render();

        Assert.Single(scene.Device.draws);
    }

    [Fact]
    public void A_disabled_camera_renders_once_when_told()
    {
        using var scene = new RenderingScene();
        Cube("cube", 0);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.enabled = false;

        camera.Render();

        Assert.Single(scene.Device.draws);
        Assert.Single(scene.Device.commands.OfType<RecordedClear>());
        // Disabling takes the camera out of the collected render list only; a direct call to
        // Render still clears and draws once.
        Assert.DoesNotContain(camera, RenderList.Collect(scene.Runtime.Scene).Cameras);
    }

    [Fact]
    public void A_replacement_render_draws_each_material_with_the_pass_of_its_tag_value_and_skips_the_others()
    {
        using var scene = new RenderingScene();
        var opaque = Painted("opaque", 0, Parse("A", "\"RenderType\": \"Opaque\"", ""));
        var cutout = Painted("cutout", 1, Parse("B", "\"RenderType\": \"Cutout\"", ""));
        var untagged = Painted("untagged", 2, Parse("C", "", ""));
        var glass = Painted("glass", 3, Parse("D", "\"RenderType\": \"Transparent\"", ""));
        // The first pass carries its own RenderType, Cutout; the second has none and falls back to
        // the shader's Opaque. So pass 0 serves cutout materials and pass 1 opaque ones.
        var replacement = Parse("Shadow", "\"RenderType\": \"Opaque\"", "\"tags\": { \"RenderType\": \"Cutout\" }", "\"name\": \"Solid\"");
        var camera = new SceneObject("camera").AddComponent<Camera>();
        Shader[] shaders = [opaque.shader!, cutout.shader!, untagged.shader!, glass.shader!];
        Assert.All(shaders, shader => Assert.True(camera.Draws(shader)));
        camera.SetReplacementShader(replacement, "RenderType");
        // The untagged shader and the Transparent one match no pass of the replacement, so they
        // are not drawn at all.
        Assert.Equal([true, true, false, false], shaders.Select(camera.Draws));
        // Sorted by layer, because Painted gave the objects layers 0 to 3 in the order of the
        // shaders array.
        var renderers = scene.Runtime.Scene.FindObjectsOfType<Renderer>().OrderBy(r => r.sceneObject.layer);
        Assert.Equal([true, true, false, false], renderers.Select(r => r.IsDrawnBy(camera)));
        // Cleared first, so that the next render gets its replacement from the arguments alone.
        camera.ResetReplacementShader();

        camera.RenderWithShader(replacement, "RenderType");

        var draws = scene.Device.draws.ToList();
        Assert.Equal(["opaque", "cutout"], draws.Select(d => ObjectOf(scene, d)));
        Assert.All(draws, d => Assert.Same(replacement, d.variant.shader));
        Assert.Equal([1, 0], draws.Select(d => d.pass));
        // Only the shader is replaced. The draw keeps the object's own material, which is why the
        // colour set by Painted still arrives.
        Assert.Equal([opaque, cutout], draws.Select(d => d.material));
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 1f), draws[0].Value("_Color")!.Value.Vector);

        scene.Device.ClearCommands();
        camera.Render();
        // All four objects are back, so RenderWithShader's replacement lasted for that one call.
        Assert.Equal(4, scene.Device.draws.Count());

        scene.Device.ClearCommands();
        // With an empty tag name no matching takes place: all four objects are drawn with pass 0,
        // the untagged and the glass one included. Unlike RenderWithShader, this setting stays
        // until it is reset.
        camera.SetReplacementShader(replacement, string.Empty);
        camera.Render();
        Assert.All(scene.Device.draws, d => Assert.Equal((replacement, 0), (d.variant.shader, d.pass)));
        Assert.Equal(4, scene.Device.draws.Count());

        scene.Device.ClearCommands();
        camera.ResetReplacementShader();
        camera.Render();
        Assert.DoesNotContain(scene.Device.draws, d => ReferenceEquals(d.variant.shader, replacement));
    }

    [Fact]
    public void A_copied_camera_equals_its_source_in_every_setting()
    {
        // The loop below picks up new public properties of Camera by itself, but it can notice a
        // missing copy only if the property is given a value here that a fresh camera does not
        // have.
        using var scene = new RenderingScene();
        var source = new SceneObject("source").AddComponent<Camera>();
        source.sceneObject.layer = 6;
        source.transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        source.renderType = CameraRenderType.Overlay;
        source.cameraStack.Add(new SceneObject("overlay").AddComponent<Camera>());
        (source.fieldOfView, source.nearClipPlane, source.farClipPlane) = (35f, 2f, 50f);
        (source.orthographic, source.orthographicSize, source.aspect) = (true, 3f, 2f);
        (source.backgroundColor, source.clearFlags, source.rect, source.depth) = (Color.red, CameraClearFlags.Depth, new Rect(0.1f, 0.2f, 0.3f, 0.4f), 7f);
        source.targetTexture = new RenderTexture(64, 32, 16);
        (source.cullingMask, source.allowHDR, source.allowMSAA, source.useOcclusionCulling) = (1 << 6, false, false, false);
        source.SetReplacementShader(scene.WriteShader("Tests/Replace", [], "ForwardLit"), "RenderType");
        source.projectionMatrix = Matrix4x4.CreateScale(2f);
        source.worldToCameraMatrix = Matrix4x4.CreateTranslation(1f, 0f, 0f);
        var copy = new SceneObject("copy").AddComponent<Camera>();

        copy.CopyFrom(source);

        // DeclaredOnly leaves out members inherited from base classes; position, rotation and
        // layer are therefore compared separately at the end.
        foreach (var property in typeof(Camera).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var (expected, actual) = (property.GetValue(source), property.GetValue(copy));
            // Equals on two lists compares references, so the stacks are compared element by
            // element and the copy may have a list of its own.
            if (expected is List<Camera> stack)
            {
                Assert.Equal(stack, (List<Camera>)actual!);
            }
            else
            {
                Assert.True(Equals(expected, actual), $"{property.Name}: {actual} is not {expected}");
            }
        }

        Assert.Equal((source.transform.position, source.transform.rotation, 6), (copy.transform.position, copy.transform.rotation, copy.sceneObject.layer));
    }

    [Fact]
    public void Matrices_set_directly_hold_whatever_the_transform_and_settings_do()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -5f);
        var customView = Matrix4x4.CreateTranslation(0f, 0f, 9f);
        var customProjection = Matrix4x4.CreateScale(0.5f);

        camera.worldToCameraMatrix = customView;
        camera.projectionMatrix = customProjection;
        // These changes come after the matrices were set and would alter computed ones, so the
        // render below must still use the custom pair.
        camera.transform.position = Vector3.One;
        camera.fieldOfView = 20f;
        camera.Render();

        // Found by value, so view and projection must both match in one recorded command.
        Assert.Contains(new RecordedMatrices(customView, customProjection), scene.Device.commands);
        Assert.True(Matrix4x4.Invert(customView, out var inverse) && inverse == camera.cameraToWorldMatrix);
    }

    [Fact]
    public void A_cube_render_draws_the_masked_faces_each_looking_along_its_axis()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The turn about Y must have no effect: the faces look along the world axes whatever the
        // camera's rotation.
        camera.transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        var cube = new RenderTexture(32, 32, 16) { dimension = TextureDimension.Cube };
        // Indexed by the number of the CubemapFace, so the order must be that of the enum.
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

        // Bit i asks for face i. Bit 3 is clear, so NegativeY is missing from the expected list.
        Assert.True(camera.RenderToCubemap(cube, 0b110111));

        var faces = scene.Device.commands.OfType<RecordedTarget>().Where(t => t.face != CubemapFace.Unknown).ToList();
        Assert.Equal([CubemapFace.PositiveX, CubemapFace.NegativeX, CubemapFace.PositiveY, CubemapFace.PositiveZ, CubemapFace.NegativeZ],
            faces.Select(f => f.face));
        Assert.All(faces, f => Assert.Equal(cube.colorBuffer, f.color));
        // Counts on two matrix commands per face and takes the first of each pair; if the renderer
        // sent another number, faces and views would no longer line up.
        var views = scene.Device.commands.OfType<RecordedMatrices>().Where((_, i) => i % 2 == 0).ToList();
        foreach (var (face, matrices) in faces.Zip(views))
        {
            // A point 4 units ahead along the face's axis must land at (0, 0, -4), as view space
            // looks down -Z. The recorded matrix keeps its translation in the last column, while
            // Vector4.Transform multiplies a row vector, hence the transpose.
            var ahead = Vector4.Transform(new Vector4(camera.transform.position + axes[(int)face.face] * 4f, 1f), Matrix4x4.Transpose(matrices.view));
            Assert.True(Vector4.Distance(new Vector4(0f, 0f, -4f, 1f), ahead) < 1e-4f, $"{face.face} sees {ahead}");
        }

        // The viewport comes right after the first target command and covers a whole face.
        Assert.Equal(new RecordedViewport(new Rect(0f, 0f, 32f, 32f)), scene.Device.commands[1]);
    }

    [Fact]
    public void A_cube_render_needs_a_cube_texture()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();

        Assert.False(camera.RenderToCubemap(new RenderTexture(32, 32, 16) { name = "flat" }));
        // This texture is a cube by its dimension but not square, which is refused as well.
        Assert.False(camera.RenderToCubemap(new RenderTexture(32, 16, 16) { name = "oblong", dimension = TextureDimension.Cube }));

        // Both refusals happen before anything reaches the device, and each logs one error.
        Assert.Empty(scene.Device.commands);
        Assert.Equal(2, scene.Log.Count(l => l.StartsWith("Error", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_before_draw_callback_sees_the_rendering_camera_as_current()
    {
        using var scene = new RenderingScene();
        var seen = Cube("cube", 2).sceneObject.AddComponent<DrawProbe>();
        var hidden = Cube("hidden", 3).sceneObject.AddComponent<DrawProbe>();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.cullingMask = 1 << 2;
        // The list is the live one, so the probe can count the draws made up to the moment of its
        // callback.
        seen.Commands = scene.Device.commands;

        camera.Render();

        Assert.Equal([camera], seen.Cameras);
        // Zero, and not the initial -1, shows that the callback ran and came ahead of the first
        // draw.
        Assert.Equal(0, seen.DrawsBefore);
        Assert.Empty(hidden.Cameras);
        // The current camera is set only for the time of the render and cleared afterwards.
        Assert.Null(Camera.current);
    }

    [Fact]
    public void Clearing_to_the_skybox_clears_to_its_material_colour()
    {
        using var scene = new RenderingScene();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.backgroundColor = Color.green;
        var sky = camera.sceneObject.AddComponent<Skybox>();
        sky.material = new Material(Shader.Find(PrimitiveRenderer.LitShader)!) { color = Color.blue };

        camera.Render();
        // With the skybox component disabled, the clear falls back to the camera's background
        // colour.
        sky.enabled = false;
        camera.Render();

        Assert.Equal([Color.blue, Color.green], scene.Device.commands.OfType<RecordedClear>().Select(c => c.color));
    }

    // Each cube stands at x = its layer, which tells its draws apart, ahead of a camera at the origin.
    private static PrimitiveRenderer Cube(string name, int layer)
    {
        var renderer = new SceneObject(name) { layer = layer }.AddComponent<PrimitiveRenderer>();
        // A higher layer moves the cube sideways, so a large number would take it out of the
        // camera's view.
        renderer.transform.position = new Vector3(layer, 0f, 10f);
        return renderer;
    }

    /// <summary>
    /// The material is shared with the cube, not copied, so a test can change it later and find the
    /// same object in the recorded draws.
    /// </summary>
    private static Material Painted(string name, int layer, Shader shader)
    {
        var material = new Material(shader) { name = name };
        material.SetColor("_Color", new Color(0.25f, 0.5f, 0.75f));
        Cube(name, layer).sharedMaterial = material;
        return material;
    }

    /// <summary>
    /// The world x sits in M14 of the model matrix and is compared exactly, so a test must not move
    /// an object between rendering and this lookup. First throws if no renderer matches.
    /// </summary>
    private static string ObjectOf(RenderingScene scene, RecordedDraw draw) =>
        scene.Runtime.Scene.FindObjectsOfType<Renderer>().First(r => r.transform.position.X == draw.model.M14).name;

    // A shader of the tags and one pass per text of pass members.
    private static Shader Parse(string name, string tags, params string[] passes)
    {
        // A non-empty text is added after a comma, so "name": "Solid" extends the bare vertex and
        // fragment members, and an empty text gives a plain pass.
        var passList = string.Join(",", passes.Select(static p => $$"""{ "vertex": "v", "fragment": "f"{{(p.Length > 0 ? ", " + p : "")}} }"""));
        // The callback returns the same stub source whatever file is asked for, so the names v and
        // f need not exist.
        return ShaderLibrary.Parse($$"""{ "name": "{{name}}", "tags": { {{tags}} }, "passes": [{{passList}}] }""", name, static _ => "#version 330\nvoid main() {}\n");
    }

    public sealed class DrawProbe : Behaviour
    {
        public List<Camera?> Cameras { get; } = [];
        public IReadOnlyList<RecordedCommand>? Commands;
        /// <summary>
        /// Stays -1 until a callback comes while Commands is set; a later callback overwrites the
        /// count of an earlier one.
        /// </summary>
        public int DrawsBefore = -1;

        protected override void OnWillRenderObject()
        {
            Cameras.Add(Camera.current);
            DrawsBefore = Commands?.OfType<RecordedDraw>().Count() ?? -1;
        }
    }
}
