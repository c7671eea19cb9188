/*
 * Checks how a fog component carries its fields into the engine's render settings and into shader
 * globals. Changes are gathered in dirty flags and published when a frame runs, so the tests set
 * fields, step the scene and then read the results. Shader globals and keywords are reached
 * through static calls, and some tests plant a sentinel value there to show that a frame wrote
 * nothing.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

public sealed class FogShaderSettingsTests
{
    private static readonly int GradientParams = Shader.PropertyToID("_FogGradientParams");
    private static readonly int Gradient = Shader.PropertyToID("_FogGradient");

    [Fact]
    public void Linear_gradient_turns_the_engines_fog_on_in_linear_mode_with_its_keyword_and_exponential_turns_the_keyword_off()
    {
        using var scene = new ShippedScene();
        var texture = new Texture2D(4, 1);
        var fog = scene.Add<FogShaderSettings>(f => (f.mode, f.fogColor, f.gradient, f.rangeStart, f.rangeEnd) =
            (FogShaderSettings.Mode.LinearGradient, Color.red, texture, 10f, 40f));
        scene.Step();

        var settings = scene.Runtime.Rendering.settings;
        Assert.True(settings.fog);
        Assert.Equal(FogMode.Linear, settings.fogMode);
        Assert.Equal((10f, 40f), (settings.fogStartDistance, settings.fogEndDistance));
        Assert.Equal(Color.red, settings.fogColor);
        Assert.True(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.Same(texture, Shader.GetGlobalTexture(Gradient));
        // This flag outlasts the frame that published the texture, so it marks that a texture is
        // present rather than work still to do.
        Assert.True(fog.dirty.HasFlag(FogShaderSettings.Dirty.HaveFogGradientTexture));
        // x·t + y runs 0 to 1 from start to end; z·h + w 1 to 0 from the lower height to the upper.
        var p = Shader.GetGlobalVector(GradientParams);
        // For 10 to 40 this means x = 1/30 and y = -1/3: 10/30 - 1/3 = 0 and 40/30 - 1/3 = 1. The
        // heights are the component's defaults, 0 and 100, giving z = -0.01 and w = 1.
        Assert.Equal(0f, p.X * 10f + p.Y, 5);
        Assert.Equal(1f, p.X * 40f + p.Y, 5);
        Assert.Equal(1f, p.Z * 0f + p.W, 5);
        Assert.Equal(0f, p.Z * 100f + p.W, 5);

        fog.mode = FogShaderSettings.Mode.Exponential;
        scene.Step();

        Assert.Equal(FogMode.Exponential, settings.fogMode);
        Assert.False(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));

        fog.mode = FogShaderSettings.Mode.Off;
        scene.Step();

        Assert.False(settings.fog);
    }

    [Fact]
    public void Equal_start_and_end_distances_give_zero_distance_parameters()
    {
        using var scene = new ShippedScene();
        scene.Add<FogShaderSettings>(f => (f.mode, f.rangeStart, f.rangeEnd, f.vRangeStart, f.vRangeEnd) = (FogShaderSettings.Mode.LinearGradient, 5f, 5f, 0f, 10f));
        scene.Step();

        // A range of 5 to 5 would divide by zero, so x and y are 0 instead. The height range of 0
        // to 10 is unaffected: z = -1/10 and w = 1.
        Assert.Equal(new Vector4(0f, 0f, -0.1f, 1f), Shader.GetGlobalVector(GradientParams));
    }

    [Fact]
    public void A_range_set_in_linear_mode_waits_for_the_first_frame_in_gradient_mode_and_a_frame_without_changes_publishes_nothing()
    {
        using var scene = new ShippedScene();
        var fog = scene.Add<FogShaderSettings>(f => f.mode = FogShaderSettings.Mode.Linear);
        var sentinel = new Vector4(7f, 7f, 7f, 7f);
        // Planted after the component was added, so nothing it wrote on enabling can hide the
        // sentinel.
        Shader.SetGlobalVector(GradientParams, sentinel);
        fog.rangeStart = 20f;
        scene.Step();

        Assert.Equal(sentinel, Shader.GetGlobalVector(GradientParams));
        // The change is not lost in linear mode; its flag stays set until a gradient mode frame
        // publishes it.
        Assert.True(fog.dirty.HasFlag(FogShaderSettings.Dirty.FogGradientParams));

        fog.mode = FogShaderSettings.Mode.LinearGradient;
        scene.Step();

        // The end distance is the default of 300, so x is 1/280, about 0.00357.
        Assert.Equal(-1f / (20f - 300f), Shader.GetGlobalVector(GradientParams).X, 6);
        Assert.Equal((FogShaderSettings.Dirty)0, fog.dirty);

        // Nothing changed: what another writer puts there stays.
        Shader.SetGlobalVector(GradientParams, sentinel);
        // Written behind the component's back: a clean frame must leave the render settings alone
        // as well as the globals.
        scene.Runtime.Rendering.settings.fogColor = Color.blue;
        scene.Step();

        Assert.Equal(sentinel, Shader.GetGlobalVector(GradientParams));
        Assert.Equal(Color.blue, scene.Runtime.Rendering.settings.fogColor);
    }

    [Fact]
    public void Disabling_turns_the_gradient_keyword_off_and_gives_the_engine_back_the_fog_it_had_before()
    {
        using var scene = new ShippedScene();
        var settings = scene.Runtime.Rendering.settings;
        (settings.fog, settings.fogEndDistance) = (false, 77f);
        var fog = scene.Add<FogShaderSettings>(f => (f.mode, f.rangeEnd) = (FogShaderSettings.Mode.LinearGradient, 30f));
        scene.Step();
        Assert.True(settings.fog);

        // No frame runs between this and the checks, so the keyword and the saved settings must be
        // put back at once; 77 had been replaced by 30.
        fog.enabled = false;

        Assert.False(Shader.IsKeywordEnabled(FogShaderSettings.FOG_LINEAR_GRADIENT_KEYWORD));
        Assert.Equal((false, 77f), (settings.fog, settings.fogEndDistance));
    }
}
