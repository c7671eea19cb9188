/*
 * Checks how a preview draws an instance of a template into a texture shown by a raw image. The
 * tests put the component on a PreviewScene canvas, run frames and read back what the recording
 * device saw: targets, clears, matrices and draws. Settings the preview needs from its start go
 * through the AddPreview callback, which runs while the object is still inactive; the template is
 * assigned afterwards. StepAndRecordDraws clears the recorded commands first, so its draws belong
 * to one frame.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Previews;

public sealed class Image3DTests
{
    /// <summary>
    /// Twice as wide as high, which is where the aspect ratio of 2 in the expected projections
    /// comes from.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void The_instance_stands_far_away_and_the_environment_named_by_the_camera_name_frames_it_the_others_switched_off()
    {
        using var scene = new PreviewScene();
        var template = scene.Template("t/hero", """
            { "name": "Hero", "transform": { "position": [5, 5, 5] }, "children": [
              { "name": "Body", "components": [ { "type": "PrimitiveRenderer", "fields": { "sharedMaterials": ["m/plain"] } } ] },
              { "name": "Front", "components": [ { "type": "EnvironmentLightSettings" } ], "children": [
                { "name": "Camera", "transform": { "position": [0, 1, -5] }, "components": [ { "type": "Camera", "fields": { "fieldOfView": 50 } } ] } ] },
              { "name": "Side", "active": false, "components": [ { "type": "EnvironmentLightSettings", "fields": { "ambientColor": { "r": 0.2, "g": 0.3, "b": 0.4, "a": 1 } } } ],
                "children": [
                  { "name": "Camera", "transform": { "position": [-5, 1, 0], "rotation": [0, 90, 0] },
                    "components": [ { "type": "Camera", "fields": { "fieldOfView": 40, "nearClipPlane": 0.5, "farClipPlane": 20 } } ] } ] } ] }
            """);
        // The name is that of the environment object, not of the camera below it: both cameras are
        // called Camera, so it is Side that tells them apart.
        var image = scene.AddPreview<Image3D>(Size, i => i._cameraName = "Side");
        image.template = template;

        scene.Step();

        var view = image.view!;
        // The instance's place replaces the template's own root position of (5, 5, 5).
        Assert.Equal(new Vector3(2000f, 0f, 0f), view.transform.position);
        // Both states are the reverse of the template's, where Front is active and Side is not, so
        // the preview must have switched them itself.
        Assert.False(view.transform.Find("Front")!.sceneObject.activeSelf);
        Assert.True(view.transform.Find("Side")!.sceneObject.activeSelf);
        var camera = view.transform.Find("Side/Camera")!.sceneObject.GetComponent<Camera>()!;
        // The camera component stays off and yet its pose, field of view and clip planes turn up
        // in the recorded matrices below: the preview draws with them itself.
        Assert.False(camera.enabled);
        var matrices = scene.Device.commands.OfType<RecordedMatrices>().Last();
        Assert.Equal(camera.worldToCameraMatrix, matrices.view);
        Assert.Equal(Camera.PerspectiveProjection(40f, 2f, 0.5f, 20f), matrices.projection);
        var draw = Assert.Single(scene.StepAndRecordDraws());
        // The constant term of the ambient sits in w, so Side's green of 0.3 appears there, and
        // the zeros in x, y and z mean the light is the same from every direction.
        Assert.Equal(new Vector4(0f, 0f, 0f, 0.3f), draw.Value("engine_SHAg")!.Value.Vector);
    }

    [Fact]
    public void Without_camera_and_environment_the_preview_looks_from_its_own_placement_with_30_degrees_and_flat_black_ambient()
    {
        using var scene = new PreviewScene();
        var image = scene.AddPreview<Image3D>(Size, i => i._cameraPosition = new Vector3(2000f, 1f, -4f));
        image.template = scene.Cube("t/cube");

        var draw = Assert.Single(scene.StepAndRecordDraws());

        var matrices = scene.Device.commands.OfType<RecordedMatrices>().Single();
        Assert.Equal(Camera.PerspectiveProjection(30f, 2f, 0.1f, 100f), matrices.projection);
        // The camera at (2000, 1, -4) looking along +z sees the cube at (2000, 0, 0) 4 units ahead and 1 below.
        var inView = Vector4.Transform(new Vector4(2000f, 0f, 0f, 1f), Matrix4x4.Transpose(matrices.view));
        // Vector4.Transform multiplies a row vector, hence the transposed view matrix above. View
        // space looks along negative z, so 4 units ahead reads as -4.
        Assert.Equal(new Vector4(0f, -1f, -4f, 1f), inView);
        foreach (var channel in new[] { "engine_SHAr", "engine_SHAg", "engine_SHAb" })
        {
            Assert.Equal(Vector4.Zero, draw.Value(channel)!.Value.Vector);
        }
    }

    [Fact]
    public void Without_a_template_the_debug_line_is_written_and_the_texture_is_still_cleared_every_frame()
    {
        using var scene = new PreviewScene();
        var image = scene.AddPreview<Image3D>(Size);

        scene.Step(3);

        // Three frames leave a single line, so the message is not repeated while the template
        // stays missing.
        Assert.Equal(["Log: No template"], scene.Log);
        // Compared by value with the recorded commands, so the count is the number of times the
        // preview's own colour and depth buffers were bound.
        var target = new RecordedTarget(image.texture!.colorBuffer, image.texture.depthBuffer);
        Assert.Equal(3, scene.Device.commands.Count(c => c == target));
        Assert.Equal(3, scene.Device.commands.OfType<RecordedClear>().Count(c => c is { clearColor: true, clearDepth: true } && c.color == new Color(0f, 0f, 0f, 0f)));
        Assert.Empty(scene.Device.draws);
    }

    [Fact]
    public void The_outline_draws_with_all_its_passes_before_each_renderers_own_materials_with_their_forward_lit_pass_or_pass_0()
    {
        using var scene = new PreviewScene();
        // The pass lists cover both choices: TwoPass has ForwardLit at index 1, so pass 1 is
        // expected, while Unnamed has no pass of that name and falls back to pass 0.
        scene.WriteShader("Tests/Outline", "Shell", "Rim");
        scene.WriteShader("Tests/TwoPass", "Shadow", "ForwardLit");
        scene.WriteShader("Tests/Unnamed", "First", "Second");
        scene.WriteMaterial("m/outline", "Tests/Outline");
        scene.WriteMaterial("m/two", "Tests/TwoPass");
        scene.WriteMaterial("m/unnamed", "Tests/Unnamed");
        // B is inactive in the template, yet the draws expected below include it.
        var template = scene.Template("t/pair", """
            { "name": "Pair", "children": [
              { "name": "A", "components": [ { "type": "PrimitiveRenderer", "fields": { "sharedMaterials": ["m/two"] } } ] },
              { "name": "B", "active": false, "components": [ { "type": "PrimitiveRenderer", "fields": { "sharedMaterials": ["m/unnamed"] } } ] } ] }
            """);
        var image = scene.AddPreview<Image3D>(Size, i => i._outlineMaterial = scene.Runtime.Resources.Load<Material>("m/outline"));
        image.template = template;
        scene.Step();

        var draws = scene.StepAndRecordDraws();

        // The outline goes over both renderers, two passes each, before the first own material is
        // drawn. An outline drawn renderer by renderer would put ("two", 1) third instead of
        // fifth.
        Assert.Equal(
            [("m/outline", 0), ("m/outline", 1), ("m/outline", 0), ("m/outline", 1), ("two", 1), ("unnamed", 0)],
            draws.Select(d => (d.material.name == "outline" ? "m/outline" : d.material.name, d.pass)));
    }

    [Fact]
    public void On_a_canvas_drawn_by_a_camera_the_texture_has_the_raw_images_size_in_screen_pixels()
    {
        using var scene = new PreviewScene();
        var camera = new SceneObject(scene.Runtime, "UI Camera").AddComponent<Camera>();
        var canvas = scene.Canvas.GetComponent<Canvas>()!;
        (canvas.renderMode, canvas.worldCamera, canvas.planeDistance) = (RenderMode.ScreenSpaceCamera, camera, 100f);
        var image = scene.AddPreview<Image3D>(Size);
        scene.Step(2);

        // The size must come out in pixels, whatever world size the canvas takes at a plane
        // distance of 100.
        Assert.Equal((200, 100), (image.texture!.width, image.texture.height));
    }

    [Fact]
    public void Resizing_the_raw_image_keeps_a_texture_of_the_same_pixel_size_and_replaces_one_of_another_size()
    {
        using var scene = new PreviewScene();
        var image = scene.AddPreview<Image3D>(Size);
        scene.Step();
        var first = image.texture!;
        Assert.Equal((200, 100), (first.width, first.height));

        // A change of less than a pixel still comes to 200 by 100, so the texture must be kept
        // rather than made anew.
        image.rectTransform.sizeDelta = new Vector2(200.4f, 100.2f);
        scene.Step();
        Assert.Same(first, image.texture);

        image.rectTransform.sizeDelta = new Vector2(120f, 90f);
        scene.Step();
        Assert.NotSame(first, image.texture);
        Assert.Equal((120, 90), (image.texture!.width, image.texture.height));
        // The preview owns its texture: replacing it has to destroy the old one and point the raw
        // image at the new one, or the image would go on showing a destroyed texture.
        Assert.True(first.IsDestroyed);
        Assert.Same(image.texture, image.GetComponent<RawImage>()!.texture);
    }

    [Fact]
    public void Destroying_the_preview_releases_its_texture_and_its_instance()
    {
        using var scene = new PreviewScene();
        var image = scene.AddPreview<Image3D>(Size);
        image.template = scene.Cube("t/cube");
        scene.Step();
        // Taken before the destruction, because the checks ask these two objects themselves
        // whether they were released.
        var (texture, view) = (image.texture!, image.view!);

        EngineObject.Destroy(image.sceneObject);
        scene.Step();

        Assert.True(texture.IsDestroyed);
        Assert.True(view.IsDestroyed);
    }
}
