/*
 * Checks ShadowLight from the outside: the global shader values and keywords it publishes, the
 * maps it holds and the draws and clears the device records. Light builds an inactive sun with its
 * tracker, applies the test's settings and only then activates it; scene.Step() then runs the
 * frames in which maps are rendered. Tests that count draws either count from the start of the
 * scene or clear the recorded commands first. Several tests change something between steps to see
 * whether the light keeps its maps, redraws them, releases them or rebuilds them.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Scene;

public sealed class ShadowLightTests
{
    /// <summary>
    /// These ids read back the global values the light publishes, which is how the tests see what a
    /// shader would receive.
    /// </summary>
    private static readonly int ShadowColorAndStrength = Shader.PropertyToID("_GlobalShadowColorAndStrength");
    private static readonly int DepthBiasAndSizeFudge = Shader.PropertyToID("_GlobalShadowDepthBiasAndSizeFudge");
    private static readonly int ShadowMapId = Shader.PropertyToID("_GlobalShadowMap");
    private static readonly int ShadowMatrix = Shader.PropertyToID("_GlobalShadowMatrix");

    [Fact]
    public void A_plain_light_renders_its_casters_into_an_8_bit_map_and_publishes_it_with_its_matrix_and_values()
    {
        using var scene = new ShippedScene();
        var caster = Caster(scene, new Vector3(0f, 1f, 0f));
        // With these values the published colour is half of the light's, and the fourth component
        // is 1 − 0.75 = 0.25.
        var light = Light(scene, l => (l.shadowColor, l.shadowStrength, l.shadowDepthBias) = (new Color(0.2f, 0.4f, 0.6f), 0.75f, 0.02f));

        scene.Step();

        // Maps clip space from −1..1 to 0..1 on each axis as x × 0.5 + 0.5, with the offset in the
        // fourth column.
        Assert.Equal(new Matrix4x4(0.5f, 0f, 0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0f, 0.5f, 0.5f, 0f, 0f, 0f, 1f), ShadowLight.biasMatrix);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.25f), Shader.GetGlobalVector(ShadowColorAndStrength));
        Assert.Equal(new Vector4(0.02f, 1f, 0f, 0f), Shader.GetGlobalVector(DepthBiasAndSizeFudge));
        var map = light.shadowMap!;
        // The setup names no size, technique or softness, so these are the results of the
        // defaults.
        Assert.Equal((512, 512, RenderTextureFormat.R8, FilterMode.Bilinear), (map.width, map.height, map.format, map.filterMode));
        Assert.Same(map, Shader.GetGlobalTexture(ShadowMapId));
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));
        Assert.False(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_ORTHO_PROJECTION"));
        // Only the start and end of the name are pinned; what stands between the brackets is left
        // open.
        Assert.StartsWith("Sun[", light.shadowCamera!.name);
        Assert.EndsWith("] ShadowLight Camera", light.shadowCamera.name);
        // The viewport leaves one texel free on each side: it starts at 1/512 and is 2/512 short
        // of the full size.
        Assert.Equal(new Rect(1f / 512f, 1f / 512f, 1f - 2f / 512f, 1f - 2f / 512f), light.shadowCamera.rect);
        // The caster's centre lands in the middle of the map's texture space.
        var centre = Vector4.Transform(new Vector4(caster.transform.position, 1f), Matrix4x4.Transpose(Shader.GetGlobalMatrix(ShadowMatrix)));
        // Vector4.Transform multiplies a row vector while the published matrix keeps its
        // translation in the fourth column, hence the transpose above. The caster stands straight
        // over the focus and the light looks down, so x and y fall at one half; z depends on the
        // height and is not checked.
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);
        // The cube must be drawn with the shadow map shader in place of its own material's.
        Assert.Contains(scene.Device.draws, d => ReferenceEquals(d.mesh, BuiltinMeshes.Get(PrimitiveType.Cube)) && d.variant.shader.name == ShadowLight.SHADOW_MAP_SHADER_PLAIN);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_depth_light_refuses_soft_shadows_and_statics_and_renders_hard_into_a_depth_map()
    {
        using var scene = new ShippedScene();
        // Both settings that this technique turns down are in place before the light becomes
        // active.
        var light = Light(scene, l =>
        {
            l.shadowMapTechnique = ShadowLight.ShadowMapTechnique.Depth;
            l.shadows = ShadowLight.Shadows.Soft;
            l.staticsCullingMask = 1 << 3;
        });

        scene.Step();

        // The light writes the downgrade back to its own property, so a caller reading it sees
        // Hard and not the Soft it asked for.
        Assert.Equal(ShadowLight.Shadows.Hard, light.shadows);
        Assert.Equal(RenderTextureFormat.Depth, light.shadowMap!.format);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_TRUE_DEPTH"));
        // The mask is cleared as well, which keeps statics off from here on.
        Assert.Equal(LayerMask.Nothing, light.staticsCullingMask);
        Assert.Null(light.staticsShadowMap);
        // The comparison covers order and count: the softness warning comes first, and each
        // warning appears once despite the step after activation.
        Assert.Equal(
        [
            "Warning: ShadowLight[Sun]: soft shadows not supported (yet) for this technique.",
            "Warning: ShadowLight[Sun]: Failed to create statics shadowmap; disabling statics.",
        ], scene.Log);
    }

    [Fact]
    public void Without_depth_textures_a_depth_light_encodes_depth_in_a_colour_map_and_ignores_statics()
    {
        using var scene = new ShippedScene();
        // Must come before the light is created, so that the format is already missing when the
        // light chooses one.
        scene.Device.missingRenderTextureFormats.Add(RenderTextureFormat.Depth);
        var light = Light(scene, l => (l.shadowMapTechnique, l.staticsCullingMask) = (ShadowLight.ShadowMapTechnique.Depth, 1 << 3));

        scene.Step();

        Assert.Equal(RenderTextureFormat.ARGB32, light.shadowMap!.format);
        Assert.Equal(ShadowLight.ShadowMapTechniqueKeyword.EncodedDepth, light.techniqueKeyword);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH"));
        // Statics are dropped here without a warning, as the empty log shows, unlike on a device
        // that has depth textures.
        Assert.Null(light.staticsShadowMap);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_plain_light_with_statics_renders_them_once_into_a_depth_map_until_asked_again()
    {
        using var scene = new ShippedScene();
        var rock = Caster(scene, new Vector3(2f, 1f, 0f));
        // Puts the rock on the layer that the light's statics mask selects.
        rock.sceneObject.layer = 3;
        var light = Light(scene, l => l.staticsCullingMask = 1 << 3);

        // Three frames but a single static draw shows that the map is kept between frames.
        scene.Step(3);
        var statics = light.staticsShadowMap!;
        Assert.Equal(RenderTextureFormat.Depth, statics.format);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS"));
        Assert.Single(StaticDraws(scene));

        // The request takes effect in the next step. The commands are not cleared in between, so
        // the total becomes 2.
        light.RecacheStaticsShadowMap();
        scene.Step();

        Assert.Equal(2, StaticDraws(scene).Count());
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_tracker_without_a_point_of_interest_turns_shadows_off_with_a_white_map_until_it_places_the_camera()
    {
        using var scene = new ShippedScene();
        ShadowTrackerPointOfInterest? tracker = null;
        // Light returns only the light, so the tracker is caught in the setup callback; it is
        // already on the same object by then.
        var light = Light(scene, l => tracker = l.GetComponent<ShadowTrackerPointOfInterest>()!, withPointOfInterest: false);

        scene.Step(2);

        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));
        Assert.False(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));
        // The clear and the absence of caster draws belong together: the map is filled with the
        // clear colour and nothing is drawn over it.
        Assert.Contains(scene.Device.commands, c => c is RecordedClear { clearColor: true, color: var white } && white == ShadowLight.CLEAR_COLOR);
        Assert.DoesNotContain(scene.Device.draws, d => d.variant.shader.name == ShadowLight.SHADOW_MAP_SHADER_PLAIN);

        // Giving the tracker a target is enough. The light stayed enabled while shadows were off,
        // so it needs no restart.
        tracker!.pointOfInterest = new SceneObject(scene.Runtime, "Focus").transform;
        scene.Step();

        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));
        Assert.False(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));
        Assert.True(light.isActiveAndEnabled);
    }

    [Theory]
    [InlineData(ShadowLight.Shadows.Hard, false)]
    [InlineData(ShadowLight.Shadows.Soft, true)]
    [InlineData(ShadowLight.Shadows.Softer, true)]
    public void Soft_shadows_read_the_vertical_blur_map_at_half_size_inside_a_border_of_one_texel(ShadowLight.Shadows softness, bool blurred)
    {
        using var scene = new ShippedScene();
        var light = Light(scene, l => (l.shadowMapSize, l.shadows) = (ShadowLight.ShadowMapSize._16, softness));

        scene.Step();

        var map = light.shadowMap!;
        // The slices compare the ends of the names: "BlurV" has 5 characters and "] Shadowmap" has
        // 11. A blurred light hands out the last blur target at 8 texels, a hard one the full map
        // at 16.
        Assert.Equal(blurred ? (8, "BlurV") : (16, "] Shadowmap"), (map.width, map.name[^(blurred ? 5 : 11)..]));
        var blurs = scene.Device.draws.Count(d => d.variant.shader.name == ShadowLight.SEPARABLE_BLUR_SHADER);
        // Softer runs twice the blur draws of Soft, and Hard runs none.
        Assert.Equal(softness switch { ShadowLight.Shadows.Soft => 2, ShadowLight.Shadows.Softer => 4, _ => 0 }, blurs);
        if (blurred)
        {
            // The blur rectangle (0.125, 0.125, 0.75, 0.75) of an 8 by 8 map, with offsets of 1/1024.
            var first = scene.Device.draws.First(d => d.variant.shader.name == ShadowLight.SEPARABLE_BLUR_SHADER);
            // One texel of 8 is 0.125, so the opposite corner lies at 0.125 + 0.75 = 0.875.
            Assert.Equal(new Vector3(0.125f, 0.125f, 0f), first.mesh.vertices[0]);
            Assert.Equal(new Vector3(0.875f, 0.875f, 0f), first.mesh.vertices[3]);
            // The offset lies on x alone, so the first blur runs horizontally and the vertical one
            // follows it.
            Assert.Equal(new Vector4(1f / 1024f, 0f, 0f, 0f), first.material.GetVector(Shader.PropertyToID("offsets")));
        }
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("caster moved", true)]
    [InlineData("caster's material, of the same shader", false)]
    [InlineData("caster's mesh", true)]
    [InlineData("caster added", true)]
    [InlineData("caster disabled", true)]
    [InlineData("light turned", true)]
    [InlineData("caster called back", true)]
    public void A_plain_map_whose_casters_and_placement_stay_keeps_its_map_and_blur_else_draws_them_again(string change, bool drawn)
    {
        using var scene = new ShippedScene();
        var caster = Caster(scene, new Vector3(0f, 1f, 0f));
        var light = Light(scene, l => l.shadows = ShadowLight.Shadows.Soft);
        // Lets the first map and blur be drawn and settle, so that the clear below leaves a quiet
        // starting point.
        scene.Step(2);
        scene.Device.ClearCommands();

        scene.Step();

        // An untouched frame must draw and clear nothing; otherwise the counts after the change
        // would prove nothing.
        Assert.DoesNotContain(scene.Device.draws, d => d.variant.shader.name is ShadowLight.SHADOW_MAP_SHADER_PLAIN or ShadowLight.SEPARABLE_BLUR_SHADER);
        Assert.DoesNotContain(scene.Device.commands, c => c is RecordedClear);

        switch (change)
        {
            case "caster moved":
                caster.transform.position += new Vector3(0.5f, 0f, 0f);
                break;
            case "caster's material, of the same shader":
                // A copy with another colour keeps the same shader, and that alone must not cause
                // a redraw.
                caster.sharedMaterial = new Material(caster.sharedMaterial!) { color = new Color(1f, 0f, 0f) };
                break;
            case "caster's mesh":
                caster.primitive = PrimitiveType.Sphere;
                break;
            case "caster added":
                Caster(scene, new Vector3(2f, 1f, 0f));
                break;
            case "caster disabled":
                caster.enabled = false;
                break;
            case "light turned":
                light.transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
                break;
            case "caster called back":
                // A behaviour with OnWillRenderObject may change its object just before it is
                // drawn, so the map cannot be reused while one is present.
                caster.sceneObject.AddComponent<CalledBack>();
                break;
        }

        scene.Device.ClearCommands();
        // Two frames tell a single redraw apart from a redraw in every frame.
        scene.Step(2);

        var casterDraws = scene.Device.draws.Count(d => d.variant.shader.name == ShadowLight.SHADOW_MAP_SHADER_PLAIN);
        var blurDraws = scene.Device.draws.Count(d => d.variant.shader.name == ShadowLight.SEPARABLE_BLUR_SHADER);
        // Drawn again once after a change, every frame while a caster is called back before it draws.
        var frames = change == "caster called back" ? 2 : 1;
        // Pairs of caster and blur draws: (2, 2) for an added caster, (0, 2) for a disabled one
        // since the emptied map is still blurred, (2, 4) for the called-back one over two frames,
        // and (1, 2) for the other changes.
        Assert.Equal(drawn ? (frames * (change == "caster added" ? 2 : change == "caster disabled" ? 0 : 1), frames * 2) : (0, 0), (casterDraws, blurDraws));
        if (change == "caster called back")
        {
            Assert.Equal(2, caster.GetComponent<CalledBack>()!.calls);
        }
    }

    [Fact]
    public void Pausing_releases_every_map_and_resuming_rebuilds_them_in_the_next_frame()
    {
        using var scene = new ShippedScene();
        var light = Light(scene, l => l.shadows = ShadowLight.Shadows.Soft);
        scene.Step();
        // Kept so that the old map can be checked for destruction and told apart from the one
        // built after resuming.
        var before = light.shadowMap!;

        scene.Runtime.Application.SetPause(true);
        scene.Step();

        Assert.True(before.IsDestroyed);
        Assert.Null(light.shadowMap);
        Assert.Null(light.shadowCamera);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));

        scene.Runtime.Application.SetPause(false);
        scene.Step();

        Assert.NotNull(light.shadowMap);
        Assert.NotSame(before, light.shadowMap);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));
    }

    [Fact]
    public void Destroying_the_lights_tracker_disables_it_and_destroying_its_statics_tracker_rebuilds_the_maps_without_one()
    {
        using var scene = new ShippedScene();
        // This tracker sits on its own object, so destroying it leaves the sun's tracker
        // untouched.
        var statics = scene.Add<ShadowTrackerPointOfInterest>(t => t.pointOfInterest = t.transform, "Statics");
        var light = Light(scene, l => (l.staticsShadowTracker, l.staticsCullingMask) = (statics, 1 << 3));
        scene.Step();
        var map = light.shadowMap;

        // Losing the statics tracker is recoverable: the reference becomes null and the maps are
        // rebuilt in the next step, with the light still on.
        EngineObject.DestroyImmediate(statics);
        scene.Step();

        Assert.Null(light.staticsShadowTracker);
        Assert.NotSame(map, light.shadowMap);
        Assert.True(light.isActiveAndEnabled);

        // No step follows: the light switches itself off and releases its map during the
        // destruction itself.
        EngineObject.DestroyImmediate(light.shadowTracker);

        Assert.False(light.enabled);
        Assert.Null(light.shadowMap);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));
    }

    /// <summary>
    /// Counts its callbacks; overriding the method is what marks the caster as called back before
    /// drawing.
    /// </summary>
    private sealed class CalledBack : Behaviour
    {
        public int calls;

        protected override void OnWillRenderObject() => calls++;
    }

    /// <summary>
    /// The same shader also draws moving casters, so the pass's tag is what singles out the static
    /// draws. The filter runs when enumerated, over the draws recorded so far.
    /// </summary>
    private static IEnumerable<RecordedDraw> StaticDraws(ShippedScene scene) =>
        scene.Device.draws.Where(d => ReferenceEquals(d.mesh, BuiltinMeshes.Get(PrimitiveType.Cube)) && d.variant.shader.name == ShadowLight.SHADOW_MAP_SHADER_PLAIN
            && d.variant.shader.GetPass(d.pass).tags.ContainsKey(ShadowLight.SHADOW_MAP_WITH_STATICS_SHADER_REPLACEMENT_TAG));

    /// <summary>
    /// Adds a cube with a shipped material on the default layer; a test wanting a static caster
    /// changes the layer afterwards.
    /// </summary>
    private static PrimitiveRenderer Caster(ShippedScene scene, Vector3 position)
    {
        var renderer = scene.Add<PrimitiveRenderer>(r =>
        {
            r.primitive = PrimitiveType.Cube;
            r.sharedMaterial = scene.Runtime.Resources.Load<Material>("materials/battle/stone");
            r.transform.position = position;
        }, "Caster");
        return renderer;
    }

    // A light looking straight down with a point-of-interest tracker over a 10-unit box at the origin.
    private static ShadowLight Light(ShippedScene scene, Action<ShadowLight> setUp, bool withPointOfInterest = true)
    {
        var sun = new SceneObject(scene.Runtime, "Sun");
        // Kept inactive while components are added, so the light does not start before its tracker
        // and settings are complete.
        sun.SetActive(false);
        sun.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Added before the light and never assigned to it: the light takes the tracker it finds on
        // its own object.
        var tracker = sun.AddComponent<ShadowTrackerPointOfInterest>();
        (tracker.boundsMin, tracker.boundsMax) = (new Vector3(-5f), new Vector3(5f));
        // Without a target the tracker cannot place the shadow camera, which is the state the test
        // for missing points of interest needs.
        if (withPointOfInterest)
        {
            tracker.pointOfInterest = new SceneObject(scene.Runtime, "Focus").transform;
        }

        var light = sun.AddComponent<ShadowLight>();
        setUp(light);
        sun.SetActive(true);
        return light;
    }
}
