/*
 * Checks the global shader values that an Image3D preview sets from its lights and its ambient
 * settings. Each test fills a PreviewScene, hands the lights or settings to the image, steps one
 * frame so that it renders, and reads the result back by property name through Global and
 * GlobalArray. Those values and the keywords are global state, so the lighting test first puts the
 * keywords into the opposite state of the one it expects.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Previews;

public sealed class BaseImage3DLightingTests
{
    private static readonly string[] KeywordsOff =
    [
        "_ADDITIONAL_LIGHTS_VERTEX", "_ADDITIONAL_LIGHT_SHADOWS", "_MAIN_LIGHT_SHADOWS", "LIGHTMAP_SHADOW_MIXING", "SHADOWS_SHADOWMASK",
        "_MIXED_LIGHTING_SUBTRACTIVE", "_REFLECTION_PROBE_BLENDING", "_REFLECTION_PROBE_BOX_PROJECTION", "USE_CLUSTERED_LIGHTING",
    ];

    [Fact]
    public void The_first_directional_light_is_the_main_light_and_the_others_are_numbered_additional_lights_all_disabled()
    {
        using var scene = new PreviewScene();
        var lights = new[]
        {
            Light(scene, LightType.Point, new Vector3(1f, 2f, 3f), new Color(1f, 0f, 0f), range: 5f),
            Light(scene, LightType.Directional, Vector3.Zero, new Color(0f, 1f, 0f), intensity: 2f),
            Light(scene, LightType.Directional, Vector3.Zero, new Color(0f, 0f, 1f)),
            Light(scene, LightType.Point, new Vector3(4f, 5f, 6f), Color.white),
        };
        // A pitch of a quarter turn points the light's forward axis, +Z, straight down.
        lights[1].transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        // Switched on beforehand, so that finding them off later proves the preview turned them
        // off.
        foreach (var keyword in KeywordsOff)
        {
            Shader.EnableKeyword(keyword);
        }

        var image = scene.AddPreview<Image3D>(new Vector2(64f, 64f));
        // The order is point, directional, directional, point. The light at index 1 becomes the
        // main one, and those at 0, 2 and 3 become additional lights 0, 1 and 2.
        image.SetLights(lights);
        scene.Step();

        Assert.All(lights, l => Assert.False(l.enabled));
        // The second component is the number of additional lights, four minus the main one.
        Assert.Equal(new Vector4(0f, 3f, 1f, 0f), Global("engine_LightData"));
        // The colour is multiplied by the intensity of 2, alpha included.
        Assert.Equal(new Vector4(0f, 2f, 0f, 2f), Global("_MainLightColor"));
        // The main light shines straight down: its position is the way towards it, up.
        var main = Global("_MainLightPosition");
        // The quarter turn leaves tiny float remainders in Y and Z, so these are rounded before
        // the exact comparison.
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), main with { Y = MathF.Round(main.Y, 5), Z = MathF.Round(main.Z, 5) });
        Assert.Equal(new Vector4(0f, 1f, 2f, 0f), Global("engine_LightIndices0"));
        Assert.Equal(new Vector4(8f, 0f, 0f, 0f), Global("_AdditionalLightsCount"));
        var positions = GlobalArray("_AdditionalLightsPosition");
        Assert.Equal(new Vector4(1f, 2f, 3f, 1f), positions[0]);
        // W tells the kinds apart: 0 for a directional light, whose vector is a direction, and 1
        // for a point light with a real position.
        Assert.Equal(0f, positions[1].W);
        Assert.Equal(new Vector4(4f, 5f, 6f, 1f), positions[2]);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), GlobalArray("_AdditionalLightsColor")[0]);
        var attenuation = GlobalArray("_AdditionalLightsAttenuation")[0];
        // The range is 5, so X is one over its square, 0.04.
        Assert.Equal(1f / 25f, attenuation.X, 6);
        // With the squared range of 25 this is 25 / (25 - 16), about 2.78.
        Assert.Equal(25f / (25f - 0.64000005f * 25f), attenuation.Y, 4);
        Assert.Equal((0f, 1f), (attenuation.Z, attenuation.W));
        Assert.True(Shader.IsKeywordEnabled("_ADDITIONAL_LIGHTS"));
        Assert.All(KeywordsOff, k => Assert.False(Shader.IsKeywordEnabled(k), k));
        // As an integer -1 has all bits set, so the mask lets every layer through.
        Assert.Equal(-1, Shader.GetGlobalInt(Shader.PropertyToID("_MainLightLayerMask")));
    }

    [Fact]
    public void Sky_equator_and_ground_of_one_colour_give_trilight_harmonics_without_a_first_order_part()
    {
        using var scene = new PreviewScene();
        var settings = new SceneObject(scene.Runtime, "Environment").AddComponent<EnvironmentLightSettings>();
        settings.ambientMode = AmbientMode.Trilight;
        // The same grey from above, the sides and below leaves no direction brighter than another,
        // so the X, Y and Z parts cancel and only the constant W remains.
        var grey = new Color(0.6f, 0.6f, 0.6f);
        (settings.ambientSkyColor, settings.ambientEquatorColor, settings.ambientGroundColor) = (grey, grey, grey);
        var image = scene.AddPreview<Image3D>(new Vector2(64f, 64f));
        image.SetAmbientSettings(settings);

        scene.Step();

        foreach (var channel in new[] { "engine_SHAr", "engine_SHAg", "engine_SHAb" })
        {
            var sha = Global(channel);
            Assert.Equal(0f, sha.X, 5);
            Assert.Equal(0f, sha.Y, 5);
            Assert.Equal(0f, sha.Z, 5);
            Assert.True(sha.W > 0.1f, $"{channel} holds the constant part");
        }

        // The equator colour itself is passed on unchanged, beside the harmonics made from it.
        Assert.Equal(new Vector4(0.6f, 0.6f, 0.6f, 1f), Global("engine_AmbientEquator"));
    }

    private static Light Light(PreviewScene scene, LightType type, Vector3 position, Color color, float intensity = 1f, float range = 10f)
    {
        var light = new SceneObject(scene.Runtime, type.ToString()).AddComponent<Light>();
        (light.type, light.color, light.intensity, light.range) = (type, color, intensity, range);
        light.transform.position = position;
        return light;
    }

    private static Vector4 Global(string name) => Shader.GetGlobalVector(Shader.PropertyToID(name));

    /// <summary>
    /// A name that was never set gives an empty array, so indexing it fails the test instead of
    /// comparing against zeros.
    /// </summary>
    private static Vector4[] GlobalArray(string name) =>
        Runtime.Current.Rendering.globals.TryGet(Shader.PropertyToID(name), out var value) ? value.VectorArray : [];
}
