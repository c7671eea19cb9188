/*
 * Checks light stored as spherical harmonics: a directional light, a three-colour ambient, and the
 * shader vectors that SetGlobals writes from it.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class AmbientHarmonicsTests
{
    [Fact]
    public void A_directional_light_in_the_harmonics_lights_normals_facing_it()
    {
        var sh = new SphericalHarmonicsL2();
        sh.AddDirectionalLight(new Vector3(0f, 2f, 0f), Color.white, 1f);

        // Three bands only approximate the clamped cosine, as 1/4 + c/2 + 5/32 · (3c² − 1): about
        // 1.06 facing the light, 0.06 facing away and 0.09 from the side. The direction's length
        // of 2 must not double this.
        Assert.InRange(sh.Evaluate(Vector3.UnitY).r, 1f, 1.1f);
        Assert.InRange(sh.Evaluate(-Vector3.UnitY).r, 0f, 0.1f);
        Assert.InRange(sh.Evaluate(Vector3.UnitX).g, 0.05f, 0.15f);
    }

    [Fact]
    public void Trilight_ambient_is_the_sky_above_the_ground_below_and_reaches_the_shader_globals()
    {
        var sh = AmbientHarmonics.Trilight(new Color(0f, 0f, 1f), new Color(0f, 1f, 0f), new Color(1f, 0f, 0f));
        var globals = new ShaderValues();
        AmbientHarmonics.SetGlobals(globals, sh);

        var up = sh.Evaluate(Vector3.UnitY);
        var down = sh.Evaluate(-Vector3.UnitY);
        var side = sh.Evaluate(Vector3.UnitX);
        Assert.True(up.b > up.r && down.r > down.b, $"up {up}, down {down}");
        Assert.True(side.g > side.r && side.g > side.b, $"side {side}");
        // The shader's sum: SHA · (n, 1) + SHB · (xy, yz, zz, zx) + SHC · (x² − y²), for the blue channel at n = up (where SHB's products are 0).
        var a = globals.GetVector(Shader.PropertyToID("engine_SHAb"));
        // At n = (0, 1, 0) the factor x² − y² is −1, hence the minus sign; Z is the blue part of
        // SHC.
        Assert.Equal(up.b, a.Y + a.W - globals.GetVector(Shader.PropertyToID("engine_SHC")).Z, 4);
    }
}
