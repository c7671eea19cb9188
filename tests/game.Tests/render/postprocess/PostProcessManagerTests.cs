/*
 * Drives a PostProcessManager on a headless runtime and checks its textures, the cameras' target
 * buffers, global shader keywords, log lines and recorded draws. Each test owns a
 * PostProcessScene, whose Manager helper sets the component up while its object is inactive, then
 * activates it and steps one frame, so what follows sees the state after that frame. Step lets the
 * manager notice changes, and RenderAndRecord renders the camera and returns the draws in order.
 * Most tests change a setting, step, and compare object identity or size with what was there
 * before.
 */
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class PostProcessManagerTests
{
    /// <summary>
    /// Texture names and log lines both begin with this full type name, so the expected strings are
    /// built from it.
    /// </summary>
    private const string ManagerName = "Trn.Prismo.PostProcessManager";

    [Fact]
    public void A_configuration_without_settings_draws_only_the_compose_pass_from_the_offscreen_texture_to_the_screen()
    {
        using var scene = new PostProcessScene();
        var manager = scene.Manager(scene.Configuration());

        var draws = scene.RenderAndRecord();

        // With no settings components there is no effect pass, so the compose draw is the only one
        // left.
        var compose = Assert.Single(draws);
        Assert.Equal(PostProcessScene.ComposeShader, compose.variant.shader.name);
        Assert.Same(manager.TargetTexture, compose.values[Shader.PropertyToID("_MainTex")].Texture);
        Assert.Equal(ManagerName + " color buffer", manager.TargetTexture!.name);
        Assert.Equal((1920, 1080), (manager.TargetTexture.width, manager.TargetTexture.height));
        // The camera's colour buffer is the very texture the compose pass reads as _MainTex, so
        // the camera's picture reaches the pass without a copy.
        Assert.Same(manager.TargetTexture, scene.Camera.targetBuffers.Color.texture);
        Assert.Contains("Log: PPM reset config", scene.Log);
    }

    [Fact]
    public void A_set_screen_size_is_kept_within_16_and_4096_and_resetting_it_rebuilds_at_the_real_size_next_frame()
    {
        using var scene = new PostProcessScene();
        // The size is static and the scene's constructor resets it, so it has to be set after the
        // scene and before the manager. Each side is limited on its own: 8 rises to 16, 9000 falls
        // to 4096.
        PostProcessManager.SetScreenSize(8, 9000);
        var manager = scene.Manager(scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>()));

        // The return value tells whether a size has been set; the out values are the limited ones,
        // not those passed in.
        Assert.True(PostProcessManager.GetScreenSize(out var width, out var height));
        Assert.Equal((16, 4096), (width, height));
        Assert.Equal((16, 4096), (manager.TargetTexture!.width, manager.TargetTexture.height));

        PostProcessManager.ResetScreenSize();
        // The reset alone leaves the existing textures in place to be replaced by the next frame,
        // so the step must come before their size is read.
        scene.Step();

        Assert.False(PostProcessManager.GetScreenSize(out _, out _));
        Assert.Equal((1920, 1080), (manager.TargetTexture!.width, manager.TargetTexture.height));
    }

    [Fact]
    public void A_screen_size_change_rebuilds_the_program_while_a_depth_change_only_rebinds_the_cameras_with_new_textures()
    {
        using var scene = new PostProcessScene();
        var manager = scene.Manager(scene.Configuration(PostProcessScene.With<VignettingPostEffectSettings>()));
        // The last draw is the compose pass. Its material stands for the whole program here: the
        // same instance later means the program was kept, another one means it was rebuilt.
        var firstCompose = scene.RenderAndRecord()[^1].material;
        var firstTexture = manager.TargetTexture;

        manager.captureDepth = true;
        scene.Step();
        var afterDepth = scene.RenderAndRecord()[^1].material;

        Assert.Same(firstCompose, afterDepth);
        // The colour texture is replaced as well, although its size did not change, so references
        // to it must not be held across a depth change.
        Assert.NotSame(firstTexture, manager.TargetTexture);
        Assert.Equal(ManagerName + " depth buffer", manager.TargetDepthTexture!.name);
        Assert.Same(manager.TargetDepthTexture, scene.Camera.targetBuffers.Depth.texture);

        scene.Runtime.Screen.width = 1280;
        scene.Step();

        Assert.NotSame(afterDepth, scene.RenderAndRecord()[^1].material);
        Assert.Equal(1280, manager.TargetTexture!.width);
    }

    [Fact]
    public void A_frame_multisample_level_no_texture_can_have_disables_the_manager_with_its_error_instead_of_throwing()
    {
        using var scene = new PostProcessScene();
        // Left in the scene for the manager to find, since it is given null below; without it the
        // manager would stop at the missing configuration and never reach the texture.
        scene.Configuration();

        // Sample counts are powers of two, so 3 cannot be allocated. The level is set before the
        // object is activated, so the first attempt already meets it.
        var manager = scene.Manager(null, m => m.frameMSAALevel = 3);

        Assert.False(manager.enabled);
        Assert.Contains($"Error: {ManagerName}: failed to allocate screen size texture", scene.Log);
        // After the failure the camera must draw to the screen again, or its picture would go to a
        // texture that does not exist.
        Assert.True(scene.Camera.targetBuffers.Color.isScreen);
    }

    [Fact]
    public void The_frame_multisample_level_gives_the_colour_and_depth_textures_their_samples()
    {
        using var scene = new PostProcessScene();

        var manager = scene.Manager(scene.Configuration(), m => (m.frameMSAALevel, m.captureDepth) = (4, true));

        Assert.Equal((4, 4), (manager.TargetTexture!.antiAliasing, manager.TargetDepthTexture!.antiAliasing));
    }

    [Fact]
    public void Without_depth_texture_support_no_depth_texture_is_made()
    {
        var device = new RecordingRenderDevice();
        // The device has to lack the format before the manager first allocates, so it is prepared
        // here and handed to the scene in place of the default one.
        device.missingRenderTextureFormats.Add(RenderTextureFormat.Depth);
        using var scene = new PostProcessScene(device);

        var manager = scene.Manager(scene.Configuration(), m => m.captureDepth = true);

        Assert.NotNull(manager.TargetTexture);
        Assert.Null(manager.TargetDepthTexture);
        // With no depth texture of its own, the camera's depth buffer comes from the colour
        // texture.
        Assert.Same(manager.TargetTexture, scene.Camera.targetBuffers.Depth.texture);
    }

    [Fact]
    public void A_pause_releases_everything_after_one_more_frame_and_the_next_frame_builds_it_again()
    {
        using var scene = new PostProcessScene();
        var manager = scene.Manager(scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>()));

        scene.Runtime.Application.SetPause(true);
        scene.Step();
        // Taken before the null checks on purpose: the paused frame still draws with the old
        // program, and the textures are gone once it has been rendered.
        var lastFrame = scene.RenderAndRecord();

        Assert.NotEmpty(lastFrame);
        Assert.Null(manager.TargetTexture);
        // Keywords are global shader state that outlives the textures, so their release is checked
        // separately.
        Assert.False(Shader.IsKeywordEnabled("BLOOM_ENABLED"));
        Assert.True(scene.Camera.targetBuffers.Color.isScreen);

        scene.Runtime.Application.SetPause(false);
        scene.Step();

        Assert.NotNull(manager.TargetTexture);
        Assert.True(Shader.IsKeywordEnabled("BLOOM_ENABLED"));
        // Disabling clears the keyword at once, with no step in between.
        manager.enabled = false;
        Assert.False(Shader.IsKeywordEnabled("BLOOM_ENABLED"));
    }

    [Fact]
    public void An_interpolation_is_ignored_while_one_runs_and_one_of_no_time_switches_on_the_next_frame()
    {
        using var scene = new PostProcessScene();
        var first = scene.Configuration(PostProcessScene.With<VignettingPostEffectSettings>());
        var second = scene.Configuration(PostProcessScene.With<VignettingPostEffectSettings>(s => s.vignetteColor = new Color(1f, 0f, 0f)));
        var third = scene.Configuration(PostProcessScene.With<VignettingPostEffectSettings>(s => s.vignetteColor = new Color(0f, 1f, 0f)));
        var manager = scene.Manager(first);

        manager.Interpolate(second, 1f);
        // Ignored because the one-second change to the second configuration is still running; it
        // is not queued either, as the later steps end on the second.
        manager.Interpolate(third, 0f);
        // 30 frames of 1/60 s make 0.5 s, half of the interpolation.
        scene.Step(30);

        var halfway = (VignettingPostEffectSettings)manager.CurrentConfiguration!.GetSettings(typeof(VignettingPostEffect))!;
        Assert.InRange(halfway.vignetteColor.r, 0.3f, 0.7f);
        // Green would be above zero if the third configuration had been mixed in.
        Assert.Equal(0f, halfway.vignetteColor.g);

        // 40 more frames bring the total to about 1.17 s, past the end, where the target object
        // itself becomes current instead of a blend.
        scene.Step(40);
        Assert.Same(second, manager.CurrentConfiguration);

        manager.Interpolate(third, 0f);
        scene.Step();
        Assert.Same(third, manager.CurrentConfiguration);
    }

    [Fact]
    public void A_manager_without_compose_shader_or_configuration_warns_and_disables_itself()
    {
        using var scene = new PostProcessScene();
        // Neither a shader nor a configuration exists here. The shader is checked first, so its
        // warning comes now and the other one only after a shader is supplied.
        var noShader = scene.Manager(null, m => m.composeShader = null);
        Assert.False(noShader.enabled);
        Assert.Contains($"Warning: {ManagerName}: no compose shader - disabling", scene.Log);

        noShader.composeShader = Shader.Find(PostProcessScene.ComposeShader);
        // Enabling runs the checks immediately, so the property is already false again on the next
        // line without a step.
        noShader.enabled = true;

        Assert.False(noShader.enabled);
        Assert.Contains($"Warning: {ManagerName}: no default configuration - disabling", scene.Log);
    }

    [Fact]
    public void A_manager_takes_the_scene_s_configuration_and_disables_itself_when_its_texture_cannot_be_made()
    {
        // The 1920 by 1080 screen is larger than this limit, so the colour texture cannot be
        // created.
        var device = new RecordingRenderDevice { maxTextureSize = 1024 };
        using var scene = new PostProcessScene(device);
        scene.Configuration();

        var manager = scene.Manager(null);

        Assert.False(manager.enabled);
        Assert.Contains($"Error: {ManagerName}: failed to allocate screen size texture", scene.Log);
        Assert.Contains($"Warning: {ManagerName}: disabling", scene.Log);
        Assert.True(scene.Camera.targetBuffers.Color.isScreen);
    }

    [Fact]
    public void An_attached_camera_renders_into_the_manager_s_textures_until_it_is_released()
    {
        using var scene = new PostProcessScene();
        var manager = scene.Manager(scene.Configuration());
        var other = new SceneObject(scene.Runtime, "Other");
        var camera = other.AddComponent<Camera>();
        other.AddComponent<AttachCameraToPostProcess>();
        // The attached camera gets the textures during a frame, so one has to pass before its
        // buffers are read.
        scene.Step();

        Assert.Same(manager.TargetTexture, camera.targetBuffers.Color.texture);
        // The scene's own camera, on the manager's object, counts as the other one.
        Assert.Equal(2, manager.AttachedCameras.Length);

        // Deactivating the object releases its camera at once; no frame is needed.
        other.SetActive(false);

        Assert.True(camera.targetBuffers.Color.isScreen);
        Assert.Single(manager.AttachedCameras);
    }

    [Fact]
    public void A_program_that_cannot_be_built_releases_what_it_made_says_so_once_and_stays_off_until_its_settings_change()
    {
        using var scene = new PostProcessScene();
        // The distortion settings come first, so the build can already have made the distortion
        // camera when the mismatched settings stop it, and there is something to release.
        var configuration = scene.Configuration(PostProcessScene.With<DistortionPostEffectSettings>(), PostProcessScene.With<SettingsOfAnotherEffect>());
        var manager = scene.Manager(configuration);

        // Several frames show that the failed build is neither logged again nor retried into a
        // half-made state.
        scene.Step(3);

        // Unlike a failed texture allocation, a failed build leaves the manager enabled, which
        // lets it recover by itself later.
        Assert.True(manager.enabled);
        Assert.Null(manager.TargetTexture);
        Assert.True(scene.Camera.targetBuffers.Color.isScreen);
        Assert.Empty(scene.RenderAndRecord());
        Assert.DoesNotContain(scene.Runtime.Scene.FindObjectsOfType<Camera>(), static c => c.sceneObject.name == "DistortionCamera");
        var error = Assert.Single(scene.Log, static line => line.StartsWith("Error:", StringComparison.Ordinal));
        Assert.StartsWith($"Error: {ManagerName}: the post-processing program cannot be built", error);

        // Removed immediately, so the next step already sees a changed set of settings and tries
        // the build again.
        EngineObject.DestroyImmediate(configuration.GetComponent<SettingsOfAnotherEffect>());
        scene.Step();

        Assert.NotNull(manager.TargetTexture);
        Assert.Equal(PostProcessScene.ComposeShader, scene.RenderAndRecord()[^1].variant.shader.name);
        // The log still holds the first error, so a count of one means the rebuild added none.
        Assert.Single(scene.Log, static line => line.StartsWith("Error:", StringComparison.Ordinal));
    }

    /// <summary>Settings that name the bloom without being bloom settings.</summary>
    private sealed class SettingsOfAnotherEffect : PostEffectSettings
    {
        /// <summary>
        /// Claims the bloom effect while the class is not its settings type, which is the mismatch
        /// that makes the build fail.
        /// </summary>
        public override Type GetPostEffectType() => typeof(BloomPostEffect);
    }
}
