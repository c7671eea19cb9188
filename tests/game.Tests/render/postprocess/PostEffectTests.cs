/*
 * Runs post-process programs on a recording device and checks their draws, values, keywords and
 * resources against the settings. Execute runs one frame and returns its draws, with the compose
 * draw at the end and the effects' own passes before it. For bloom, Written replays the recorded
 * commands to find the part of a texture each draw went into, and Read finds the part a draw
 * sampled; both give the same kind of pair, so the path of an image can be followed from pass to
 * pass.
 */
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class PostEffectTests
{
    private const string BlurShader = "Prismo/Post Effect/Separable Gaussian Blur";
    private static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    private static readonly int MainTexStId = Shader.PropertyToID("_MainTex_ST");

    // Each draw: the shader and pass (-1 for the brightness shader), what it reads and what it writes, by image.
    public static TheoryData<BlurPostEffectSettings.BlurQuality, bool, string[]> BloomPasses => new()
    {
        { BlurPostEffectSettings.BlurQuality.Low, false, ["1 source>half", "-1 half>q1", "0 q1>q2", "0 q2>q1"] },
        { BlurPostEffectSettings.BlurQuality.Medium, false, ["1 source>half", "-1 half>q1", "0 q1>q2", "0 q2>q1", "0 q1>q2", "0 q2>q1"] },
        { BlurPostEffectSettings.BlurQuality.Medium, true, ["2 source>half", "2 half>q2", "-1 q2>q1", "0 q1>q2", "0 q2>q1", "0 q1>q2", "0 q2>q1"] },
        { BlurPostEffectSettings.BlurQuality.VeryHigh, false, ["1 source>half", "-1 half>q1", .. Enumerable.Repeat<string[]>(["0 q1>q2", "0 q2>q1"], 4).SelectMany(static p => p)] },
        { BlurPostEffectSettings.BlurQuality.High, true, ["2 source>half", "2 half>q2", "-1 q2>q1", .. Enumerable.Repeat<string[]>(["0 q1>q2", "0 q2>q1"], 3).SelectMany(static p => p)] },
    };

    /// <summary>
    /// Medium without small areas goes from the source to the half image, puts the brightness into
    /// q1 and then runs two pairs q1&gt;q2&gt;q1. With small areas preserved, the half image is
    /// first reduced into q2 and the brightness is taken from there, one pass more.
    /// </summary>
    [Theory]
    [MemberData(nameof(BloomPasses))]
    public void Bloom_downsamples_to_half_takes_the_brightness_to_a_quarter_and_blurs_in_horizontal_and_vertical_pairs(
        BlurPostEffectSettings.BlurQuality quality, bool preserveSmallAreas, string[] expected)
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>(s =>
            (s.blurQuality, s.preserveSmallAreas) = (quality, preserveSmallAreas)));
        var program = scene.Program(configuration);

        var draws = Execute(scene, program, configuration);

        // Two passes come before the blur, three with small areas preserved, and each quality step
        // adds a pair: Medium has 2 + 2 * 2 = 6, High with small areas 2 + 1 + 2 * 3 = 9. The
        // compose draw is not counted.
        Assert.Equal(2 + (preserveSmallAreas ? 1 : 0) + 2 * (int)quality, program.maxPassCount);
        // The half image by its size, quarter image 1 as the one the brightness goes into, quarter image 2 the other.
        var cells = Written(scene.Device.commands);
        PostProcessManager.GetScreenSize(out var w, out var h);
        // cells[i] belongs to draws[i], as Written adds its entries in draw order. The cell that
        // receives the brightness is the fixed point by which the two quarter images are told
        // apart.
        var brightness = cells[draws.FindIndex(static d => d.variant.shader.name == BloomPostEffect.BRIGHTNESS_SHADER)];
        // X and Y are the cell's share of its texture, so multiplied by the texture's size they
        // give pixels: 0.25 of a 1920 wide texture is 480. A cell that is neither half the screen
        // nor the brightness cell counts as q2.
        string Name((RenderTexture? Texture, System.Numerics.Vector4 Rect) cell) =>
            (MathF.Round(cell.Rect.X * cell.Texture!.width), MathF.Round(cell.Rect.Y * cell.Texture.height)) == (w / 2, h / 2) ? "half"
            : cell == brightness ? "q1" : "q2";
        var described = draws.SkipLast(1).Select((d, i) =>
        {
            var pass = d.variant.shader.name == BlurShader ? d.pass : -1;
            // The source is no cell of the program, so it is known by the name Execute gives it.
            var source = d.values[MainTexId].Texture?.name == "source" ? "source" : Name(Read(d, MainTexId, MainTexStId));
            return $"{pass} {source}>{Name(cells[i])}";
        });

        Assert.Equal(expected, described);
        // Each blur pair ends where it began, in q1, so compose has to read the brightness cell
        // whatever the quality.
        Assert.Equal(brightness, Read(draws[^1], Shader.PropertyToID("_BloomTexture"), Shader.PropertyToID("_BloomTexture_ST")));
    }

    [Fact]
    public void Medium_bloom_blurs_along_one_axis_a_pass_spreading_wider_from_the_second_pair_on()
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>(s => s.blurSpread = 2f));
        var program = scene.Program(configuration);

        // Pass 0 is the blur itself; passes 1 and 2 of the same shader do the downsampling and are
        // filtered out.
        var offsets = Execute(scene, program, configuration).Where(d => d.variant.shader.name == BlurShader && d.pass == 0)
            .Select(d => d.values[Shader.PropertyToID("offsets")].Vector).ToList();

        PostProcessManager.GetScreenSize(out var w, out var h);
        // The last 2 is the blurSpread set above. On a 1920 by 1080 screen this is 1920 / 512 *
        // 0.25 * 2 = 1.875, which over the quarter width 480 gives 0.0039 and over the quarter
        // height 270 gives 0.0069. The second pair reaches 1.25 times as far.
        var factor = Math.Max(w, h) * (1f / 512f) * 0.5f * 0.5f * 2f;
        var (qw, qh) = (w / 4, h / 4);
        Assert.Equal(
            [new(factor / qw, 0f, 0f, 0f), new(0f, factor / qh, 0f, 0f), new(1.25f * factor / qw, 0f, 0f, 0f), new(0f, 1.25f * factor / qh, 0f, 0f)],
            offsets, new VectorComparer());
    }

    /// <summary>
    /// Dirt needs both a texture and an intensity above 0; each row takes one of the two away.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Lens_glare_without_dirt_draws_exactly_as_bloom(float dirtyIntensity, bool withTexture)
    {
        using var scene = new PostProcessScene();
        var bloomConfiguration = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>());
        var bloom = Execute(scene, scene.Program(bloomConfiguration), bloomConfiguration);
        var glareConfiguration = scene.Configuration(PostProcessScene.With<BloomWithLensGlarePostEffectSettings>(s =>
            (s.dirtyIntensity, s.dirtyTexture) = (dirtyIntensity, withTexture ? Texture2D.whiteTexture : null)));
        var glareProgram = scene.Program(glareConfiguration);
        glareProgram.Update(glareConfiguration);

        var glare = Execute(scene, glareProgram, glareConfiguration);

        Assert.Equal(bloom.Select(Describe), glare.Select(Describe));
    }

    [Fact]
    public void Lens_glare_with_dirt_draws_its_last_blur_with_the_glare_shader()
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<BloomWithLensGlarePostEffectSettings>(s =>
            (s.dirtyIntensity, s.dirtyTexture) = (0.5f, Texture2D.whiteTexture)));
        var program = scene.Program(configuration);
        program.Update(configuration);

        var draws = Execute(scene, program, configuration);

        // The compose draw comes last, so ^2 is the second half of the final blur pair.
        Assert.Equal("Prismo/Post Effect/Separable Gaussian Blur (Dirty Lens Glare)", draws[^2].variant.shader.name);
        Assert.Equal(0.5f, draws[^2].values[Shader.PropertyToID("_DirtyLensGlareIntensity")].Float);
        var offsets = draws[^2].values[Shader.PropertyToID("offsets")].Vector;
        Assert.True(offsets.X == 0f && offsets.Y > 0f, $"the last blur is the vertical one: {offsets}");
    }

    /// <summary>
    /// VeryHigh means four pairs, so 8 passes. Half size has nothing before them and gets by with
    /// two images; Quarter starts with a downsample, which makes a ninth pass and goes with a third
    /// image.
    /// </summary>
    [Theory]
    [InlineData(BlurPostEffectSettings.BlurSize.Half, 8)]
    [InlineData(BlurPostEffectSettings.BlurSize.Quarter, 9)]
    public void A_very_high_blur_runs_four_pairs_after_a_downsample_at_quarter_size(BlurPostEffectSettings.BlurSize size, int passes)
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<BlurPostEffectSettings>(s =>
            (s.blurSize, s.blurQuality) = (size, BlurPostEffectSettings.BlurQuality.VeryHigh)));
        var program = scene.Program(configuration);

        var draws = Execute(scene, program, configuration);

        Assert.Equal(passes, program.maxPassCount);
        Assert.Equal(passes, draws.Count - 1);
        Assert.Equal(size == BlurPostEffectSettings.BlurSize.Quarter ? 3 : 2, program.renderTextureManager.uberTextures.Sum(u => u.cellCount));
    }

    /// <summary>
    /// Focus is held at 0 or more, near between 0 and focus, and far at focus or beyond. In the
    /// first row focus -5 becomes 0, near 20 drops to 0 and far 3 stays; in the second near 100
    /// drops to 70 and far 50 rises to 70. Update writes the results back into the settings
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(-5f, 20f, 3f, 0f, 0f, 3f)]
    [InlineData(70f, 100f, 50f, 70f, 70f, 70f)]
    [InlineData(70f, -1f, 150f, 70f, 0f, 150f)]
    public void Depth_of_field_keeps_near_below_focus_below_far(float focus, float near, float far, float focusAfter, float nearAfter, float farAfter)
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<DepthOfFieldPostEffectSettings>(s => (s.focusDistance, s.nearPlane, s.farPlane) = (focus, near, far)));
        var program = scene.Program(configuration);

        program.Update(configuration);

        var settings = (DepthOfFieldPostEffectSettings)configuration.GetSettings(typeof(DepthOfFieldPostEffect))!;
        Assert.Equal((focusAfter, nearAfter, farAfter), (settings.focusDistance, settings.nearPlane, settings.farPlane));
    }

    public static TheoryData<string, bool> Changes => new()
    {
        { "bloom quality", true }, { "bloom small areas", true }, { "bloom masked", true }, { "blur size", true }, { "blur quality", true },
        { "depth of field quality", true }, { "bloom spread", false }, { "bloom intensity", false }, { "blur spread", false },
        { "vignette colour", false }, { "depth of field focus", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Qualities_sizes_and_masks_rebuild_the_program_while_spreads_and_colours_do_not(string change, bool rebuilds)
    {
        using var scene = new PostProcessScene();
        var configuration = scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>(), PostProcessScene.With<BlurPostEffectSettings>(),
            PostProcessScene.With<VignettingPostEffectSettings>(), PostProcessScene.With<DepthOfFieldPostEffectSettings>());
        var program = scene.Program(configuration);
        // The first Update settles the fresh program, so that a new texture after the second one
        // can be put down to the change.
        program.Update(configuration);
        // A rebuild makes new textures, so whether this one is still the same object tells whether
        // a rebuild took place.
        var before = program.renderTextureManager.uberTextures[0];
        T Get<T>() where T : PostEffectSettings => configuration.sceneObject.GetComponent<T>()!;

        Action apply = change switch
        {
            "bloom quality" => () => Get<BloomPostEffectSettings>().blurQuality = BlurPostEffectSettings.BlurQuality.High,
            "bloom small areas" => () => Get<BloomPostEffectSettings>().preserveSmallAreas = true,
            "bloom masked" => () => Get<BloomPostEffectSettings>().masked = true,
            "blur size" => () => Get<BlurPostEffectSettings>().blurSize = BlurPostEffectSettings.BlurSize.Half,
            "blur quality" => () => Get<BlurPostEffectSettings>().blurQuality = BlurPostEffectSettings.BlurQuality.High,
            "depth of field quality" => () => Get<DepthOfFieldPostEffectSettings>().blurQuality = BlurPostEffectSettings.BlurQuality.Low,
            "bloom spread" => () => Get<BloomPostEffectSettings>().blurSpread = 3f,
            "bloom intensity" => () => Get<BloomPostEffectSettings>().intensity = 3f,
            "blur spread" => () => Get<BlurPostEffectSettings>().blurSpread = 3f,
            "vignette colour" => () => Get<VignettingPostEffectSettings>().vignetteColor = new Color(1f, 0f, 0f),
            _ => () => Get<DepthOfFieldPostEffectSettings>().focusDistance = 30f,
        };
        apply();
        program.Update(configuration);

        Assert.Equal(rebuilds, !ReferenceEquals(before, program.renderTextureManager.uberTextures[0]));
    }

    /// <summary>
    /// Each row gives the effect, the keywords it must switch on and the uniforms compose must
    /// receive. Depth of field that is shown has a keyword of its own but the same uniforms as the
    /// usual one; antialiasing is checked by its keyword alone.
    /// </summary>
    public static TheoryData<string, string[], string[]> Visible => new()
    {
        { "antialiasing", ["ANTIALIASING_ENABLED"], [] },
        { "bloom", ["BLOOM_ENABLED"], ["_BloomScale", "_BloomTexture", "_BloomTexture_ST"] },
        { "masked bloom", ["BLOOM_ENABLED", "BLOOM_ALPHA_MASK_ON"], ["_BloomScale", "_BloomTexture", "_BloomTexture_ST"] },
        { "blur", ["BLUR_ENABLED"], ["_BlurTexture", "_BlurTexture_ST"] },
        { "chromatic aberration", ["CHROMATIC_ABERRATION_ENABLED"], ["_ChromaticAberration"] },
        { "colour correction", ["COLOR_CORRECTION_ENABLED"], ["_ColorCorrectionTex"] },
        { "depth of field", ["DEPTH_OF_FIELD_ENABLED"], ["_DoFBlurTexture", "_DoFBlurTexture_ST"] },
        { "depth of field shown", ["DEPTH_OF_FIELD_DEBUG_ENABLED"], ["_DoFBlurTexture", "_DoFBlurTexture_ST"] },
        { "desaturation", ["DESATURATION_ENABLED"], ["_Desaturation"] },
        { "distortion", ["DISTORTION_ENABLED"], ["_DistortionFactor", "_DistortionTex"] },
        { "radial blur", ["RADIAL_BLUR_ENABLED"], ["_RadialBlurCenterAndSpread"] },
        { "sine wave", ["SINEWAVE_DISTORTION_ENABLED"], ["_SineDistortionSpeed", "_SineDistortionParams"] },
        { "vignetting", ["VIGNETTING_ENABLED"], ["_VignetteColor"] },
    };

    [Theory]
    [MemberData(nameof(Visible))]
    public void A_visible_effect_switches_its_keywords_on_and_patches_the_compose_material_and_hiding_it_switches_them_off(
        string effect, string[] keywords, string[] uniforms)
    {
        using var scene = new PostProcessScene();
        var settings = effect switch
        {
            "antialiasing" => PostProcessScene.With<AntialiasingPostEffectSettings>(),
            "bloom" => PostProcessScene.With<BloomPostEffectSettings>(),
            "masked bloom" => PostProcessScene.With<BloomPostEffectSettings>(s => s.masked = true),
            "blur" => PostProcessScene.With<BlurPostEffectSettings>(),
            "chromatic aberration" => PostProcessScene.With<ChromaticAberrationPostEffectSettings>(s => s.aberration = 2f),
            "colour correction" => PostProcessScene.With<ColorCorrectionPostEffectSettings>(),
            "depth of field" => PostProcessScene.With<DepthOfFieldPostEffectSettings>(),
            "depth of field shown" => PostProcessScene.With<DepthOfFieldPostEffectSettings>(s => s.visualize = true),
            "desaturation" => PostProcessScene.With<DesaturationPostEffectSettings>(),
            "distortion" => PostProcessScene.With<DistortionPostEffectSettings>(),
            "radial blur" => PostProcessScene.With<RadialBlurPostEffectSettings>(),
            "sine wave" => PostProcessScene.With<SinewaveDistortionPostEffectSettings>(),
            _ => PostProcessScene.With<VignettingPostEffectSettings>(s => s.vignetteColor = new Color(0.2f, 0.4f, 0.6f, 1f)),
        };
        var configuration = scene.Configuration(settings);
        var program = scene.Program(configuration);

        var compose = Execute(scene, program, configuration)[^1];

        Assert.All(keywords, k => Assert.True(Shader.IsKeywordEnabled(k), k));
        // The check before this reads the global keyword state; this one reads the variant the
        // compose draw was recorded with.
        Assert.All(keywords, k => Assert.Contains(k, compose.variant.keywords));
        Assert.All(uniforms, u => Assert.True(compose.values.ContainsKey(Shader.PropertyToID(u)), u));
        if (effect == "vignetting")
        {
            // The material receives 1 minus the colour: 0.2, 0.4, 0.6, 1 becomes 0.8, 0.6, 0.4, 0.
            Assert.Equal(new System.Numerics.Vector4(0.8f, 0.6f, 0.4f, 0f), compose.values[Shader.PropertyToID("_VignetteColor")].Vector, new VectorComparer());
        }
        else if (effect == "chromatic aberration")
        {
            // 1920 / 512 = 3.75, and times the aberration of 2 that gives 7.5.
            Assert.Equal(1920f / 512f * 2f, compose.values[Shader.PropertyToID("_ChromaticAberration")].Float, 0.0001f);
        }

        // Keywords are global, so destroying the program has to switch them off, or they would
        // stay on for whatever is drawn next.
        program.DestroyResources();
        Assert.All(keywords, k => Assert.False(Shader.IsKeywordEnabled(k), k));
    }

    // One run of the program from a 1920 by 1080 source to the screen.
    private static List<RecordedDraw> Execute(PostProcessScene scene, PostProcessProgram program, PostProcessConfiguration configuration)
    {
        var source = RenderTextureWrapper.WrapSingleRenderTexture(new RenderTexture(1920, 1080, 24) { name = "source" });
        // Without the clear, draws of earlier runs would come first and shift the positions that
        // tests count from the start.
        scene.Device.ClearCommands();
        program.Execute(configuration, source, null, RenderTextureWrapper.WrapSingleRenderTexture(1920, 1080));
        // A copy, because the lens glare test still needs the bloom draws after its next call has
        // cleared the recording.
        return scene.Device.draws.ToList();
    }

    private static string Describe(RecordedDraw draw) => $"{draw.variant.shader.name}[{draw.pass}]";

    // The texture and part of it (as an "_ST" vector, rounded to a thousandth) that each draw drew into.
    private static List<(RenderTexture?, System.Numerics.Vector4)> Written(IReadOnlyList<RecordedCommand> commands)
    {
        var cells = new List<(RenderTexture?, System.Numerics.Vector4)>();
        // Target and viewport carry over from command to command, so each draw is placed by the
        // latest of both.
        RenderTexture? target = null;
        var viewport = new Rect(0f, 0f, 1f, 1f);
        foreach (var command in commands)
        {
            switch (command)
            {
                case RecordedTarget t:
                    target = t.color.texture;
                    break;
                case RecordedViewport v:
                    viewport = v.pixels;
                    break;
                // Draws without a target texture are left out, so matching this list with the
                // draws by index holds only up to the first such draw.
                case RecordedDraw when target is not null:
                    // Scale comes first and offset second: a 480 by 270 viewport at x 960, y 0 in
                    // a 1920 by 1080 texture gives 0.25, 0.25, 0.5, 0.
                    cells.Add((target, Round(new(viewport.width / target.width, viewport.height / target.height, viewport.x / target.width,
                        viewport.y / target.height))));
                    break;
            }
        }

        return cells;
    }

    /// <summary>
    /// Has the shape of a Written entry, so what one draw reads can be compared with what an
    /// earlier one wrote. A texture that is not a RenderTexture becomes null, and a value the draw
    /// was not given throws.
    /// </summary>
    private static (RenderTexture?, System.Numerics.Vector4) Read(RecordedDraw draw, int texture, int st) =>
        (draw.values[texture].Texture as RenderTexture, Round(draw.values[st].Vector));

    /// <summary>
    /// Cells are compared with ==, so a fraction worked out in two ways has to land on the same
    /// thousandth.
    /// </summary>
    private static System.Numerics.Vector4 Round(System.Numerics.Vector4 v) =>
        new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3), MathF.Round(v.W, 3));

    /// <summary>
    /// Computed floats can differ in their last bits, so vectors closer than 0.0001 count as equal.
    /// </summary>
    private sealed class VectorComparer : IEqualityComparer<System.Numerics.Vector4>
    {
        public bool Equals(System.Numerics.Vector4 a, System.Numerics.Vector4 b) => System.Numerics.Vector4.Distance(a, b) < 0.0001f;

        /// <summary>
        /// Equal items must share a hash, and closeness gives no way to derive one from the values,
        /// so they all get the same.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector4 v) => 0;
    }
}
