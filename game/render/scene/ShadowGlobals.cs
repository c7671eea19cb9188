using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// The global shader values and keywords shadow lights publish for the scene's shaders; the property ids are looked up
/// the first time a shadow light is enabled (an id of 0 means not yet, and nothing is published before).
/// </summary>
internal static class ShadowGlobals
{
    private static int g_ShadowDepthBiasAndSizeFudgeId;
    private static int g_ShadowColorAndStrengthId;
    private static int g_ShadowMapId;
    private static int g_StaticsShadowMapId;
    private static int g_ShadowMatrixId;
    private static int g_StaticsShadowMatrixId;

    public static void LookUpPropertyIds()
    {
        if (g_ShadowMapId != 0)
        {
            return;
        }

        g_ShadowDepthBiasAndSizeFudgeId = Shader.PropertyToID("_GlobalShadowDepthBiasAndSizeFudge");
        g_ShadowColorAndStrengthId = Shader.PropertyToID("_GlobalShadowColorAndStrength");
        g_ShadowMapId = Shader.PropertyToID("_GlobalShadowMap");
        g_StaticsShadowMapId = Shader.PropertyToID("_GlobalStaticsShadowMap");
        g_ShadowMatrixId = Shader.PropertyToID("_GlobalShadowMatrix");
        g_StaticsShadowMatrixId = Shader.PropertyToID("_GlobalStaticsShadowMatrix");
    }

    public static void PublishColorAndStrength(Color color, float strength)
    {
        if (g_ShadowColorAndStrengthId != 0)
        {
            Shader.SetGlobalVector(g_ShadowColorAndStrengthId, new Vector4(color.r * 0.5f, color.g * 0.5f, color.b * 0.5f, 1f - strength));
        }
    }

    public static void PublishDepthBias(float bias, float sizeFudge)
    {
        if (g_ShadowDepthBiasAndSizeFudgeId != 0)
        {
            Shader.SetGlobalVector(g_ShadowDepthBiasAndSizeFudgeId, new Vector4(bias, sizeFudge, 0f, 0f));
        }
    }

    public static void PublishShadowMap(RenderTexture? map) => Shader.SetGlobalTexture(g_ShadowMapId, map);

    public static void PublishStaticsShadowMap(RenderTexture? map) => Shader.SetGlobalTexture(g_StaticsShadowMapId, map);

    public static void PublishShadowMatrix(Matrix4x4 matrix) => Shader.SetGlobalMatrix(g_ShadowMatrixId, matrix);

    public static void PublishStaticsShadowMatrix(Matrix4x4 matrix) => Shader.SetGlobalMatrix(g_StaticsShadowMatrixId, matrix);

    /// <summary>Takes both maps away from the shaders, once the ids are known.</summary>
    public static void WithdrawMaps()
    {
        if (g_ShadowMapId != 0)
        {
            PublishShadowMap(null);
            PublishStaticsShadowMap(null);
        }
    }

    /// <summary>Switches on the keyword at the index and every other keyword of the list off.</summary>
    public static void EnableKeyword(string[] keywords, int index)
    {
        for (var i = 0; i < keywords.Length; i++)
        {
            if (i != index)
            {
                Shader.DisableKeyword(keywords[i]);
            }
        }

        Shader.EnableKeyword(keywords[index]);
    }
}
