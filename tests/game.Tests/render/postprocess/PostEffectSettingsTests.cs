/*
 * Checks the settings components on their own: how they blend, clone and clamp, how a
 * configuration joins its effects with those of a shared one, and which pixels the colour ramps
 * hold. No test here builds or runs a program; values are read straight from the components and
 * textures. Three supplies fresh components for a blend, and Pair wraps such a blend as a function
 * of time, so that two times can be compared.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class PostEffectSettingsTests
{
    [Fact]
    public void A_bloom_blend_keeps_its_own_quality_and_is_masked_as_soon_as_either_side_is()
    {
        using var scene = new PostProcessScene();
        var (from, to, blended) = Three<BloomPostEffectSettings>(scene);
        (from.blurQuality, to.blurQuality, blended.blurQuality) = (BlurPostEffectSettings.BlurQuality.Medium, BlurPostEffectSettings.BlurQuality.High, BlurPostEffectSettings.BlurQuality.Low);
        to.masked = true;

        // Time 0 asks for from alone, yet the mask of to still counts, and neither side's quality
        // replaces the Low already set on the target.
        blended.Blend(from, to, 0f);

        Assert.Equal(BlurPostEffectSettings.BlurQuality.Low, blended.blurQuality);
        Assert.True(blended.masked);
    }

    /// <summary>
    /// The masks are joined bit by bit, 0b0110 | 0b1001 = 0b1111, and Eighth wins even at time 0,
    /// where following the time would give Half.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_distortion_blend_takes_the_coarser_resolution_and_both_layer_masks_at_every_time(float time)
    {
        using var scene = new PostProcessScene();
        var (from, to, blended) = Three<DistortionPostEffectSettings>(scene);
        (from.resolution, from.distortLayerMask) = (DistortionPostEffectSettings.DistortionResolution.Half, 0b0110);
        (to.resolution, to.distortLayerMask) = (DistortionPostEffectSettings.DistortionResolution.Eighth, 0b1001);

        blended.Blend(from, to, time);

        Assert.Equal(DistortionPostEffectSettings.DistortionResolution.Eighth, blended.resolution);
        Assert.Equal(0b1111, blended.distortLayerMask.value);
    }

    [Fact]
    public void Cloning_motion_blur_settings_copies_everything_but_the_velocity_buffer_size()
    {
        using var scene = new PostProcessScene();
        var (source, clone, _) = Three<MotionBlurPostEffectSettings>(scene);
        (source.velocityBufferSize, source.blurScale, source.cullingMask) = (MotionBlurPostEffectSettings.VelocityBufferSize.Half, 2.5f, 1 << 3);

        source.Clone(clone);

        // Quarter is the value a fresh component starts with; the source's Half was not carried
        // over.
        Assert.Equal(MotionBlurPostEffectSettings.VelocityBufferSize.Quarter, clone.velocityBufferSize);
        Assert.Equal((2.5f, 1 << 3), (clone.blurScale, clone.cullingMask.value));
    }

    public static TheoryData<string, float, float> Clamps => new()
    {
        { "bloom", 1.5f, 1f }, { "bloom", -1f, 0f }, { "vignetting", 1.5f, 1f }, { "vignetting", -1f, 0f }, { "depth of field", 7f, 1f },
        { "sine wave", -3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_blend_time_outside_0_to_1_blends_as_its_nearest_end(string kind, float time, float end)
    {
        using var scene = new PostProcessScene();
        var blendAt = kind switch
        {
            "bloom" => Pair<BloomPostEffectSettings>(scene, s => s.intensity = 3f, s => (Vector4)new(s.intensity, s.blurSpread, s.blackThreshold, s.saturation.X)),
            "vignetting" => Pair<VignettingPostEffectSettings>(scene, s => s.vignetteColor = new Color(1f, 0.5f, 0.25f, 0f),
                s => new Vector4(s.vignetteColor.r, s.vignetteColor.g, s.vignetteColor.b, s.vignetteColor.a)),
            "depth of field" => Pair<DepthOfFieldPostEffectSettings>(scene, s => (s.focusDistance, s.farPlane) = (20f, 40f),
                s => new Vector4(s.focusDistance, s.nearPlane, s.farPlane, s.blurSpread)),
            _ => Pair<SinewaveDistortionPostEffectSettings>(scene, s => s.speed = 9f, s => new Vector4(s.speed, s.xCycles, s.xShearDist, s.yCycles)),
        };

        // Both calls write to the same blended component, but each returns a vector by value, so
        // the second can't change the first result. Bloom at 1.5 must equal bloom at 1 exactly,
        // without a tolerance.
        Assert.Equal(blendAt(end), blendAt(time));
    }

    [Fact]
    public void Bloom_settings_on_the_configuration_and_on_its_shared_one_fail_to_initialise()
    {
        using var scene = new PostProcessScene();
        var shared = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>());
        var own = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>());
        own.SharedConfiguration = shared;

        // Setting the shared configuration does not throw; the effect type present on both sides
        // is found in Init. Throws accepts this exact exception type, not one derived from it.
        Assert.Throws<ArgumentException>(own.Init);
    }

    [Fact]
    public void A_configuration_lists_its_own_effects_then_its_shared_ones_and_a_clone_copies_only_its_own()
    {
        using var scene = new PostProcessScene();
        var shared = scene.Configuration(PostProcessScene.With<VignettingPostEffectSettings>());
        var own = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>(s => s.intensity = 2.5f),
            PostProcessScene.With<DepthOfFieldPostEffectSettings>(s => s.visualize = true));
        own.SharedConfiguration = shared;

        var clone = own.Clone();

        Assert.Equal([typeof(BloomPostEffect), typeof(DepthOfFieldPostEffect), typeof(VignettingPostEffect)], own.GetPostEffectTypes());
        Assert.Equal(own.GetPostEffectTypes(), clone.GetPostEffectTypes());
        Assert.Equal(2.5f, ((BloomPostEffectSettings)clone.GetSettings(typeof(BloomPostEffect))!).intensity);
        // The source has visualize set to true, so false here shows that a clone leaves this flag
        // behind, although it takes over the bloom intensity.
        Assert.False(((DepthOfFieldPostEffectSettings)clone.GetSettings(typeof(DepthOfFieldPostEffect))!).visualize);
        // The clone points at the shared settings instead of duplicating them, so a change made
        // there reaches both configurations.
        Assert.Same(shared.sceneObject.GetComponent<VignettingPostEffectSettings>(), clone.GetSettings(typeof(VignettingPostEffect)));
    }

    [Fact]
    public void A_default_colour_correction_ramp_is_the_identity_strip()
    {
        using var scene = new PostProcessScene();
        var settings = new SceneObject(scene.Runtime, "Grade").AddComponent<ColorCorrectionPostEffectSettings>();

        var ramp = (Texture2D)settings.colorCorrectionRamp!;

        Assert.Equal((256, 1), (ramp.width, ramp.height));
        foreach (var i in new[] { 0, 1, 128, 200, 255 })
        {
            var pixel = ramp.GetPixel(i, 0);
            // The expected step is 1/256, not 1/255: at pixel 255 the latter would give 1, which
            // is 0.0039 away and outside the tolerance, while rounding to 8 bits moves a value by
            // at most 0.002.
            Assert.Equal(i / 256f, pixel.r, 0.0025f);
            Assert.Equal(i / 256f, pixel.b, 0.0025f);
            Assert.Equal(1f, pixel.a);
        }
    }

    [Theory]
    [InlineData(256, 255, 1f)]
    [InlineData(256, 0, 0f)]
    [InlineData(256, 51, 0.2f)]
    [InlineData(1, 0, 0f)]
    public void A_gradient_ramp_samples_its_gradient_from_0_to_1_and_a_single_pixel_at_0(int resolution, int pixel, float at)
    {
        var ramp = new GradientRamp();
        // The expected position is pixel / (resolution - 1): pixel 51 of 256 lies at 51 / 255 =
        // 0.2, where red is 0.2, blue 0.8 and alpha 1 - 0.8 * 0.2 = 0.84. For a single pixel that
        // would be 0 / 0, and position 0 is expected instead.
        ramp.gradient.SetKeys([new GradientColorKey(new Color(0f, 0f, 1f), 0f), new GradientColorKey(new Color(1f, 0f, 0f), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.2f, 1f)]);
        using var scene = new PostProcessScene();

        ramp.resolution = resolution;

        var colour = ramp.ramp.GetPixel(pixel, 0);
        Assert.Equal(resolution, ramp.ramp.width);
        Assert.Equal(at, colour.r, 0.004f);
        Assert.Equal(1f - at, colour.b, 0.004f);
        Assert.Equal(1f - 0.8f * at, colour.a, 0.004f);
    }

    /// <summary>
    /// Each component sits on a scene object of its own and starts from its defaults, so a test
    /// sees no difference but those it sets.
    /// </summary>
    private static (T From, T To, T Blended) Three<T>(PostProcessScene scene) where T : PostEffectSettings, new() =>
        (Settings<T>(scene), Settings<T>(scene), Settings<T>(scene));

    private static T Settings<T>(PostProcessScene scene) where T : PostEffectSettings, new() =>
        new SceneObject(scene.Runtime, typeof(T).Name).AddComponent<T>();

    // Blends from defaults to changed values at a time and reads the result.
    private static Func<float, Vector4> Pair<T>(PostProcessScene scene, Action<T> change, Func<T, Vector4> read)
        where T : PostEffectSettings, new()
    {
        var (from, to, blended) = Three<T>(scene);
        // from keeps its defaults, so the two ends differ just in the fields that change sets.
        change(to);
        Vector4 At(float t)
        {
            blended.Blend(from, to, t);
            return read(blended);
        }

        return At;
    }
}
