using System.Numerics;

namespace Platform.Engine;

/// <summary>Ambient light as spherical harmonics, and their packing into the seven ambient globals the lit shader reads.</summary>
public static class AmbientHarmonics
{
    private const float Diagonal = 0.61237246f;
    private static readonly (float X, float Z)[] Diagonals = [(1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f)];
    private static readonly Vector3[] Axes = [-Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>Sky from above, ground from below and the equator around, as a set of directional lights.</summary>
    public static SphericalHarmonicsL2 Trilight(Color sky, Color equator, Color ground)
    {
        var sh = new SphericalHarmonicsL2();
        sh.AddDirectionalLight(Vector3.UnitY, sky, 0.23571429f);
        sh.AddDirectionalLight(-Vector3.UnitY, ground, 0.23571429f);
        var upper = Color.Lerp(sky, equator, 0.77f);
        var lower = Color.Lerp(ground, equator, 0.77f);
        foreach (var (x, z) in Diagonals)
        {
            sh.AddDirectionalLight(new Vector3(x * Diagonal, 0.61f, z * Diagonal), upper, 0.15714286f);
            sh.AddDirectionalLight(new Vector3(x * Diagonal, -0.61f, z * Diagonal), lower, 0.15714286f);
        }

        foreach (var axis in Axes)
        {
            sh.AddDirectionalLight(axis, equator, 0.078571431f);
        }

        return sh;
    }

    /// <summary>Writes "engine_SHAr" to "engine_SHC" from the harmonics.</summary>
    public static void SetGlobals(ShaderValues globals, in SphericalHarmonicsL2 sh)
    {
        for (var c = 0; c < 3; c++)
        {
            globals.Set(ShaderIds.SHA[c], ShaderValue.Of(new Vector4(sh[c, 3], sh[c, 1], sh[c, 2], sh[c, 0] - sh[c, 6])));
            globals.Set(ShaderIds.SHB[c], ShaderValue.Of(new Vector4(sh[c, 4], sh[c, 5], 3f * sh[c, 6], sh[c, 7])));
        }

        globals.Set(ShaderIds.SHC, ShaderValue.Of(new Vector4(sh[0, 8], sh[1, 8], sh[2, 8], 0f)));
    }
}
