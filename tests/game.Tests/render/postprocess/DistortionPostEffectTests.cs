/*
 * Checks the distortion effect, which renders selected layers with a camera of its own into a
 * distortion texture. Program builds a post-processing program holding only this effect and
 * returns a delegate that executes it, so a test can clear the recorded commands and then look at
 * a single run. The tests cover the size of the texture, the setup of the camera, the use of scene
 * depth and a change of resolution.
 */
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class DistortionPostEffectTests
{
    [Theory]
    [InlineData(DistortionPostEffectSettings.DistortionResolution.Eighth, 240, 135)]
    [InlineData(DistortionPostEffectSettings.DistortionResolution.Full, 1920, 1080)]
    public void The_distortion_texture_is_the_screen_divided_by_the_resolution(DistortionPostEffectSettings.DistortionResolution resolution, int width,
        int height)
    {
        using var scene = new PostProcessScene();
        var (_, effect) = Program(scene, s => s.resolution = resolution);

        // The divisor applies to both sides: at an eighth, 1920 by 1080 becomes 240 by 135.
        Assert.Equal((width, height), (effect.distortionTexture!.width, effect.distortionTexture.height));
    }

    [Fact]
    public void Its_camera_renders_the_distortion_layers_once_a_frame_clearing_to_no_offset_where_the_manager_s_camera_stands()
    {
        using var scene = new PostProcessScene();
        scene.Camera.transform.position = new System.Numerics.Vector3(1f, 2f, 3f);
        scene.Camera.fieldOfView = 40f;
        var (run, effect) = Program(scene, s => s.distortLayerMask = 1 << 9);

        // Drops whatever building the program recorded, so that the counts below are for one run.
        scene.Device.ClearCommands();
        run();

        var camera = effect.distortionCamera!;
        // The camera is not left enabled; the effect renders it during the run, and the single
        // matching clear below shows that this happens once.
        Assert.False(camera.enabled);
        Assert.Equal((1 << 9, 40f), (camera.cullingMask, camera.fieldOfView));
        Assert.Equal(scene.Camera.transform.position, camera.transform.position);
        var clear = Assert.Single(scene.Device.commands.OfType<RecordedClear>(), c => c.clearColor && c.color == DistortionPostEffect.CLEAR_COLOR);
        // 128 of 255 is a value that eight bits hold exactly, unlike 0.5, which would be 127.5.
        Assert.Equal(new Color(128f / 255f, 128f / 255f, 128f / 255f, 0f), clear.color);
        Assert.Contains(scene.Device.commands.OfType<RecordedTarget>(), t => ReferenceEquals(t.color.texture, effect.distortionTexture));
    }

    [Fact]
    public void With_scene_depth_it_clears_by_drawing_and_tests_against_the_depth_of_the_camera_image()
    {
        using var scene = new PostProcessScene();
        var (run, effect) = Program(scene, s => s.accountSceneDepth = true);

        scene.Device.ClearCommands();
        run();

        // The camera draws into its own color texture but uses the depth of the source image. An
        // ordinary clear that included depth would erase what the scene wrote there, so a draw
        // does the clearing.
        Assert.Equal("Hidden/DistortionClear", scene.Device.draws.First().variant.shader.name);
        Assert.Equal("source", effect.distortionCamera!.targetBuffers.Depth.texture!.name);
        Assert.Same(effect.distortionTexture, effect.distortionCamera.targetBuffers.Color.texture);
    }

    [Fact]
    public void A_new_resolution_makes_a_new_texture_without_rebuilding_the_program()
    {
        using var scene = new PostProcessScene();
        // The distortion comes first, so it is effects[0] below.
        var configuration = scene.Configuration(PostProcessScene.With<DistortionPostEffectSettings>(), PostProcessScene.With<BloomPostEffectSettings>());
        var program = scene.Program(configuration);
        var effect = (DistortionPostEffect)program.effects[0];
        var (texture, shared) = (effect.distortionTexture, program.renderTextureManager.uberTextures[0]);

        // The setting changes on the live component and takes effect only with the Update that
        // follows.
        configuration.sceneObject.GetComponent<DistortionPostEffectSettings>()!.resolution = DistortionPostEffectSettings.DistortionResolution.Quarter;
        program.Update(configuration);

        // The same effect object and the same shared texture show that the program was kept; a
        // rebuild would have replaced them.
        Assert.Same(effect, program.effects[0]);
        Assert.Same(shared, program.renderTextureManager.uberTextures[0]);
        Assert.NotSame(texture, effect.distortionTexture);
        // A quarter of 1920. The effect owns its texture, so the replaced one has to be destroyed
        // and not just dropped.
        Assert.Equal(480, effect.distortionTexture!.width);
        Assert.True(texture!.IsDestroyed);
    }

    // A program of the distortion alone and a run of it from a 1920 by 1080 source with a depth buffer.
    private static (Action Run, DistortionPostEffect Effect) Program(PostProcessScene scene, Action<DistortionPostEffectSettings> setUp)
    {
        var configuration = scene.Configuration(PostProcessScene.With(setUp));
        var program = scene.Program(configuration);
        // The name lets a test recognise this texture's depth as the one the distortion camera is
        // bound to.
        var source = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24) { name = "source" });
        // Nothing executes until the delegate is called, and each call gets a new destination
        // while the source stays the same.
        return (() => program.Execute(configuration, source, null, RenderTextureWrapper.WrapSingleRenderTexture(1920, 1080)),
            (DistortionPostEffect)program.effects[0]);
    }
}
