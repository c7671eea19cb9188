/*
 * Checks how a component publishes ambient and directional light values as shader globals under
 * one keyword. Setters mark what changed in dirty flags, and the next frame writes the marked
 * values, so the tests set, step and read. The direction is instead taken from a light's transform
 * and written again once that has turned. Globals live outside the scene, which lets a test
 * overwrite one and see whether it is published again.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

public sealed class GlobalShaderSettingsTests
{
    private static readonly int Intensities = Shader.PropertyToID("_GlobalIntensities");
    private static readonly int Ambient = Shader.PropertyToID("_AmbientLightColor");
    private static readonly int Direction = Shader.PropertyToID("_DirectionalLightDir0");
    private static readonly int LightColor = Shader.PropertyToID("_DirectionalLightColor0");

    [Fact]
    public void Enabling_publishes_every_global_with_its_keyword_and_without_a_light_the_direction_is_up()
    {
        using var scene = new ShippedScene();
        scene.Add<GlobalShaderSettings>(g => (g.ambientLightColor, g.directionalLightColor, g.directionalLightDiffuseIntensity0) =
            (new Color(0.2f, 0.4f, 0.6f), new Color(1f, 0.5f, 0.25f), 2f));
        scene.Step();

        Assert.True(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), Shader.GetGlobalVector(Direction));
        // X holds the ambient intensity, here its default of 1, and Z the diffuse intensity of 2
        // set above.
        Assert.Equal(new Vector4(1f, 1f, 2f, 1f), Shader.GetGlobalVector(Intensities));
        AssertNear(new Vector4(0.2f, 0.4f, 0.6f, 1f), Shader.GetGlobalVector(Ambient));
        // The colour is published already multiplied by its intensity: (1, 0.5, 0.25) times 2
        // gives (2, 1, 0.5).
        AssertNear(new Vector4(2f, 1f, 0.5f, 2f), Shader.GetGlobalVector(LightColor));
    }

    /// <summary>
    /// 3 is stored as 2 and -1 as 0. The colour is scaled by the stored value, but w does not
    /// follow it below 1: for 0.5 the white becomes (0.5, 0.5, 0.5) with w still 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 2f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(-1f, 0f, 1f)]
    public void The_ambient_intensity_is_clamped_to_0_to_2_and_the_ambient_colours_w_is_at_least_1(float set, float stored, float w)
    {
        using var scene = new ShippedScene();
        var settings = scene.Add<GlobalShaderSettings>(g => g.ambientLightColor = Color.white);
        settings.ambientLightIntensity = set;
        scene.Step();

        Assert.Equal(stored, settings.ambientLightIntensity);
        AssertNear(new Vector4(stored, stored, stored, w), Shader.GetGlobalVector(Ambient));
        Assert.Equal(stored, Shader.GetGlobalVector(Intensities).X);
    }

    [Fact]
    public void A_light_transform_gives_the_direction_towards_the_light_published_only_when_it_turns()
    {
        using var scene = new ShippedScene();
        var sun = new SceneObject(scene.Runtime, "Sun").transform;
        sun.rotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        scene.Add<GlobalShaderSettings>(g => g.directionalLightTransform0 = sun);
        scene.Step();

        // Pitched down a quarter turn the light shines straight down: towards it is up.
        AssertNear(new Vector4(0f, 1f, 0f, 0f), Shader.GetGlobalVector(Direction));

        // A value the component would not produce, so finding it after a frame proves that an
        // unturned light was not published again.
        var sentinel = new Vector4(9f);
        Shader.SetGlobalVector(Direction, sentinel);
        scene.Step();
        Assert.Equal(sentinel, Shader.GetGlobalVector(Direction));

        // Unrotated, the light shines along +z, so the direction towards it is -z.
        sun.rotation = Quaternion.Identity;
        scene.Step();
        AssertNear(new Vector4(0f, 0f, -1f, 0f), Shader.GetGlobalVector(Direction));
    }

    [Fact]
    public void A_colour_change_below_the_equality_threshold_is_ignored_and_a_larger_one_is_published()
    {
        using var scene = new ShippedScene();
        var settings = scene.Add<GlobalShaderSettings>(g => g.ambientLightColor = new Color(0.5f, 0.5f, 0.5f));
        // Publishes the first values and clears the flags, so that those read below come from the
        // setters alone.
        scene.Step();

        // A difference of 5e-6 counts as equal and sets no flag, which spares a publish for mere
        // float noise; a step of 0.1 sets the flag of that one value.
        settings.ambientLightColor = new Color(0.5f + 5e-6f, 0.5f, 0.5f);
        Assert.Equal((GlobalShaderSettings.Dirty)0, settings.dirty);

        settings.ambientLightColor = new Color(0.6f, 0.5f, 0.5f);
        Assert.Equal(GlobalShaderSettings.Dirty.AmbientLightColor, settings.dirty);
    }

    [Fact]
    public void Disabling_turns_the_keyword_off_and_keeps_the_globals()
    {
        using var scene = new ShippedScene();
        var settings = scene.Add<GlobalShaderSettings>();
        scene.Step();

        settings.enabled = false;

        Assert.False(Shader.IsKeywordEnabled(GlobalShaderSettings.GLOBAL_SHADER_SETTINGS_KEYWORD));
        // The last direction stays readable; a shader learns from the keyword, not from zeroed
        // values, that the settings are off.
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), Shader.GetGlobalVector(Direction));
    }

    /// <summary>
    /// Compares by the distance over all four components, since scaled colours and rotated
    /// directions carry float error that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual) => Assert.True(Vector4.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}
