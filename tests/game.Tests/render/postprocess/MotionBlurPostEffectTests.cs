/*
 * Runs a post-process program with motion blur as its one effect on a scene whose device records
 * commands, and checks the velocity image, the compose keywords and the components that mark
 * moving objects. Program builds the configuration and the program and hands back a delegate whose
 * calls stand for frames. The effect carries the camera's place from one frame to the next, so the
 * order of moves and runs within a test decides the result.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

/// <summary>
/// Shader keywords are static state. Xunit runs the tests of one collection one after another, so a
/// keyword switched here can't disturb another test of the collection halfway.
/// </summary>
[Collection(PostProcessScene.Collection)]
public sealed class MotionBlurPostEffectTests
{
    private static readonly int ToPrevId = Shader.PropertyToID("_ToPrevViewProjCombined");

    [Fact]
    public void Right_after_showing_the_camera_has_not_moved_and_a_frame_later_its_motion_is_measured()
    {
        using var scene = new PostProcessScene();
        var (run, effect, _) = Program(scene);
        var depth = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24, RenderTextureFormat.Depth) { name = "depth" });

        scene.Camera.transform.position = new Vector3(5f, 0f, 0f);
        // CameraVelocityDraw takes the earliest match, so without a clear before each run the
        // second read would return the first frame's draw again.
        scene.Device.ClearCommands();
        run(depth);
        var first = CameraVelocityDraw(scene).values[ToPrevId].Matrix;
        scene.Camera.transform.position = new Vector3(6f, 0f, 0f);
        scene.Device.ClearCommands();
        run(depth);
        var second = CameraVelocityDraw(scene).values[ToPrevId].Matrix;

        Assert.True(Near(Matrix4x4.Identity, first), first.ToString());
        Assert.False(Near(Matrix4x4.Identity, second));
        // Quarter size, which fresh settings use: 1920 / 4 = 480 and 1080 / 4 = 270.
        Assert.Equal((480, 270), (effect.velocityFieldTexture!.width, effect.velocityFieldTexture.height));
    }

    [Fact]
    public void The_compose_pass_smears_only_a_frame_in_which_the_camera_or_a_marked_object_may_have_moved()
    {
        using var scene = new PostProcessScene();
        var (run, effect, _) = Program(scene);
        var depth = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24, RenderTextureFormat.Depth) { name = "depth" });

        run(depth);
        // No clear is needed between these runs, because ComposeKeywords reads the last compose
        // draw.
        var still = ComposeKeywords(scene);
        scene.Camera.transform.position = new Vector3(1f, 0f, 0f);
        run(depth);
        var moved = ComposeKeywords(scene);
        run(depth);
        var stillAgain = ComposeKeywords(scene);
        // The box is marked but not moved: its presence alone has to take the keyword away while
        // the camera stands still.
        new SceneObject(scene.Runtime, "Box").AddComponent<PrimitiveRenderer>().sceneObject.AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();
        run(depth);

        Assert.Contains(MotionBlurPostEffect.AT_REST_KEYWORD, still);
        Assert.DoesNotContain(MotionBlurPostEffect.AT_REST_KEYWORD, moved);
        Assert.Contains(MotionBlurPostEffect.AT_REST_KEYWORD, stillAgain);
        Assert.DoesNotContain(MotionBlurPostEffect.AT_REST_KEYWORD, ComposeKeywords(scene));
        Assert.False(effect.atRest);
    }

    [Fact]
    public void A_velocity_image_of_no_motion_is_not_drawn_again_until_the_camera_or_a_marked_object_moves()
    {
        using var scene = new PostProcessScene();
        var (run, _, _) = Program(scene);
        var depth = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24, RenderTextureFormat.Depth) { name = "depth" });
        int VelocityDraws()
        {
            scene.Device.ClearCommands();
            run(depth);
            return scene.Device.draws.Count(draw => draw.variant.shader.name == MotionBlurPostEffect.CAMERA_VELOCITY_FIELD_SHADER);
        }

        var first = VelocityDraws();
        var still = VelocityDraws();
        scene.Camera.transform.position = new Vector3(1f, 0f, 0f);
        var moved = VelocityDraws();
        // The camera stands still, but the image holds the motion of the frame before, so it has
        // to be drawn once more to show none; the frame after this one can skip it.
        var stoppedThere = VelocityDraws();
        var stillAgain = VelocityDraws();
        new SceneObject(scene.Runtime, "Box").AddComponent<PrimitiveRenderer>().sceneObject.AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();
        var marked = VelocityDraws();

        Assert.Equal((1, 0, 1, 1, 0, 1), (first, still, moved, stoppedThere, stillAgain, marked));
    }

    [Fact]
    public void Without_a_depth_image_the_velocity_camera_clears_to_no_motion()
    {
        using var scene = new PostProcessScene();
        var (run, effect, _) = Program(scene);

        run(null);

        // The camera's fields are read after the run and show what the velocity rendering left
        // set; the recorded clear shows that a clear also reached the device.
        Assert.Equal(CameraClearFlags.SolidColor, effect.velocityFieldCamera!.clearFlags);
        Assert.Equal(new Color(127f / 255f, 0.5f, 127f / 255f, 0.5f), effect.velocityFieldCamera.backgroundColor);
        Assert.Contains(scene.Device.commands.OfType<RecordedClear>(), clear => clear.color == MotionBlurPostEffect.NO_DEPTH_CLEAR_COLOR);
    }

    [Fact]
    public void A_new_velocity_buffer_size_rebuilds_the_program_and_the_option_keywords_follow_the_settings()
    {
        using var scene = new PostProcessScene();
        var (_, effect, configuration) = Program(scene);
        var settings = configuration.sceneObject.GetComponent<MotionBlurPostEffectSettings>()!;

        settings.stretchBlurredGeometry = true;
        // Tick is called directly instead of through the program, so that its return value can be
        // read: a keyword option takes effect at once, while going from Quarter to Half asks for a
        // rebuild.
        Assert.Equal(PostEffect.PipelineResetStatus.DontReset, effect.Tick(settings));
        Assert.True(Shader.IsKeywordEnabled("MOTION_BLUR_STRETCH_GEOMETRY_ON"));
        settings.velocityBufferSize = MotionBlurPostEffectSettings.VelocityBufferSize.Half;
        Assert.Equal(PostEffect.PipelineResetStatus.Reset, effect.Tick(settings));
    }

    [Fact]
    public void A_capture_component_without_a_renderer_warns_and_disables_itself()
    {
        using var scene = new PostProcessScene();

        // No frame is run: adding the component is enough to make it look for a renderer, log and
        // switch itself off.
        var helper = new SceneObject(scene.Runtime, "Ghost").AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();

        Assert.False(helper.enabled);
        Assert.Contains("Warning: Trn.Prismo.MotionBlurPostEffectCaptureVelocityHelper: Ghost ignored for motion blur - does not have a renderer", scene.Log);
    }

    [Fact]
    public void A_marked_object_draws_with_its_capture_material_only_during_the_velocity_rendering_with_last_frame_s_matrices()
    {
        using var scene = new PostProcessScene();
        var box = new SceneObject(scene.Runtime, "Box").AddComponent<PrimitiveRenderer>();
        var own = box.sharedMaterials;
        var helper = box.sceneObject.AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();
        var (run, _, _) = Program(scene);
        box.transform.position = new Vector3(0f, 0f, 10f);

        run(null);

        Assert.Equal(own, box.sharedMaterials);
        Assert.Contains(scene.Device.draws, draw => ReferenceEquals(draw.material, helper.captureMaterial)
            && draw.variant.shader.name == MotionBlurPostEffect.CAPTURE_VELOCITY_FIELD_SHADER);
        // After the frame the helper holds this frame's matrix, transposed, ready to serve as the
        // previous one in the next frame.
        Assert.Equal(Matrix4x4.Transpose(box.transform.localToWorldMatrix), helper.previousModelMatrix);
    }

    [Fact]
    public void A_skinned_capture_component_reports_no_vertex_motion_on_its_first_frame()
    {
        using var scene = new PostProcessScene();
        var body = new SceneObject(scene.Runtime, "Body");
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = BuiltinMeshes.Get(PrimitiveType.Cube);
        skinned.sharedMaterial = new Material(Shader.Find("Engine/Lit")!);
        var helper = body.AddComponent<MotionBlurPostEffectCaptureVelocityHelper>();
        var (run, _, _) = Program(scene);

        run(null);

        var frozen = helper.frozenMesh!;
        // The tangents' x, y and z carry a second position per vertex. With no earlier frame it
        // has to equal the current vertex, so that the difference between them is zero.
        Assert.Equal(frozen.vertices, frozen.tangents.Select(t => new Vector3(t.X, t.Y, t.Z)));
        Assert.True(skinned.enabled);
    }

    /// <summary>
    /// The delegate keeps one program and one source for all its calls, which lets the effect
    /// remember the previous frame; the target is wrapped anew each time. A null depth stands for a
    /// frame without a depth image. Index 0 is the motion blur effect because the configuration is
    /// given no other settings.
    /// </summary>
    private static (Action<RenderTextureWrapper?> Run, MotionBlurPostEffect Effect, PostProcessConfiguration Configuration) Program(PostProcessScene scene)
    {
        var configuration = scene.Configuration(PostProcessScene.With<MotionBlurPostEffectSettings>());
        var program = scene.Program(configuration);
        var source = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24) { name = "source" });
        return (depth => program.Execute(configuration, source, depth, RenderTextureWrapper.WrapSingleRenderTexture(1920, 1080)),
            (MotionBlurPostEffect)program.effects[0], configuration);
    }

    private static IReadOnlyList<string> ComposeKeywords(PostProcessScene scene) =>
        scene.Device.draws.Last(draw => draw.variant.shader.name == PostProcessScene.ComposeShader).variant.keywords;

    private static RecordedDraw CameraVelocityDraw(PostProcessScene scene) =>
        scene.Device.draws.First(draw => draw.variant.shader.name == MotionBlurPostEffect.CAMERA_VELOCITY_FIELD_SHADER);

    /// <summary>
    /// The 16 entries are compared one by one, not summed: rounding up to 0.0001 in each passes,
    /// while a single entry off by 0.001 fails.
    /// </summary>
    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > 0.0001f)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
