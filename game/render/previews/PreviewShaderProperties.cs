/*
 * Turns shader global names into integer ids, so that code recording a preview does not look names
 * up on each draw. The ids are made together when the class is initialised, and
 * PreviewLights.Record uses those for the main and additional lights. Each string has to match the
 * name the shaders declare, since a global set under another name does not reach them. The
 * keywords and the pass name stay strings because they are not property ids.
 */
using Platform.Engine;

namespace Trn.Ost;

/// <summary>The ids of the shader globals a 3D preview writes, made once per process.</summary>
internal static class PreviewShaderProperties
{
    /// <summary>
    /// For a directional main light, PreviewLights writes the direction towards the light here,
    /// with w = 0.
    /// </summary>
    public static readonly int MainLightPosition = Shader.PropertyToID("_MainLightPosition");
    public static readonly int MainLightColor = Shader.PropertyToID("_MainLightColor");
    public static readonly int MainLightShadowmapTexture = Shader.PropertyToID("_MainLightShadowmapTexture");
    public static readonly int MainLightWorldToShadow = Shader.PropertyToID("_MainLightWordToShadow");
    public static readonly int MainLightShadowParams = Shader.PropertyToID("_MainLightShadowParams");
    /// <summary>
    /// Set as an integer with the value -1, which has all its bits set, whereas the masks of the
    /// additional lights go out as a float array.
    /// </summary>
    public static readonly int MainLightLayerMask = Shader.PropertyToID("_MainLightLayerMask");

    /// <summary>"engine_SHAr", "engine_SHAg", "engine_SHAb".</summary>
    public static readonly int[] SHA = [Shader.PropertyToID("engine_SHAr"), Shader.PropertyToID("engine_SHAg"), Shader.PropertyToID("engine_SHAb")];

    /// <summary>"engine_SHBr", "engine_SHBg", "engine_SHBb".</summary>
    public static readonly int[] SHB = [Shader.PropertyToID("engine_SHBr"), Shader.PropertyToID("engine_SHBg"), Shader.PropertyToID("engine_SHBb")];

    /// <summary>
    /// A single id, unlike the two arrays above, which hold one id per colour channel in the order
    /// red, green, blue.
    /// </summary>
    public static readonly int SHC = Shader.PropertyToID("engine_SHC");
    public static readonly int LightModelAmbient = Shader.PropertyToID("ENGINE_LIGHTMODEL_AMBIENT");
    public static readonly int AmbientSky = Shader.PropertyToID("engine_AmbientSky");
    public static readonly int AmbientEquator = Shader.PropertyToID("engine_AmbientEquator");
    public static readonly int AmbientGround = Shader.PropertyToID("engine_AmbientGround");
    public static readonly int SpecCube0 = Shader.PropertyToID("engine_SpecCube0");
    /// <summary>
    /// PreviewLights puts the number of additional lights in use into y.
    /// </summary>
    public static readonly int LightData = Shader.PropertyToID("engine_LightData");
    /// <summary>
    /// Together with LightIndices1 this holds up to eight light indices, four to a vector: slots 0
    /// to 3 here and 4 to 7 in the next.
    /// </summary>
    public static readonly int LightIndices0 = Shader.PropertyToID("engine_LightIndices0");
    public static readonly int LightIndices1 = Shader.PropertyToID("engine_LightIndices1");
    /// <summary>
    /// Receives the maximum number of additional lights in x, and is written even when there are
    /// none.
    /// </summary>
    public static readonly int AdditionalLightsCount = Shader.PropertyToID("_AdditionalLightsCount");
    public static readonly int AdditionalLightsShadowmapTexture = Shader.PropertyToID("_AdditionalLightsShadowmapTexture");
    public static readonly int AdditionalLightsDirectionalCount = Shader.PropertyToID("_AdditionalLightsDirectionalCount");
    /// <summary>
    /// From here on, the position, colour, attenuation, spot direction, occlusion, mask and shadow
    /// parameter globals are arrays with one element per light slot. They share the same index, so
    /// slot k describes the same light in each of them.
    /// </summary>
    public static readonly int AdditionalLightsPosition = Shader.PropertyToID("_AdditionalLightsPosition");
    public static readonly int AdditionalLightsColor = Shader.PropertyToID("_AdditionalLightsColor");
    public static readonly int AdditionalLightsAttenuation = Shader.PropertyToID("_AdditionalLightsAttenuation");
    public static readonly int AdditionalLightsSpotDir = Shader.PropertyToID("_AdditionalLightsSpotDir");
    public static readonly int AdditionalLightOcclusionProbeChannel = Shader.PropertyToID("_AdditionalLightOcclusionProbeChannel");
    public static readonly int AdditionalLightsLayerMasks = Shader.PropertyToID("_AdditionalLightsLayerMasks");
    public static readonly int AdditionalShadowParams = Shader.PropertyToID("_AdditionalShadowParams");
    public static readonly int AdditionalShadowFadeParams = Shader.PropertyToID("_AdditionalShadowFadeParams");

    /// <summary>The keywords a preview turns off, in order, around its one "_ADDITIONAL_LIGHTS" turned on.</summary>
    public const string AdditionalLightsVertex = "_ADDITIONAL_LIGHTS_VERTEX";
    /// <summary>
    /// Has a constant of its own, outside the list below, because it is the one keyword turned on.
    /// </summary>
    public const string AdditionalLights = "_ADDITIONAL_LIGHTS";

    /// <summary>
    /// The field is read-only but its elements are not; callers share this one array and must not
    /// write to it.
    /// </summary>
    public static readonly string[] KeywordsOffAfterAdditionalLights =
    [
        "_ADDITIONAL_LIGHT_SHADOWS", "_MAIN_LIGHT_SHADOWS", "LIGHTMAP_SHADOW_MIXING", "SHADOWS_SHADOWMASK", "_MIXED_LIGHTING_SUBTRACTIVE",
        "_REFLECTION_PROBE_BLENDING", "_REFLECTION_PROBE_BOX_PROJECTION", "USE_CLUSTERED_LIGHTING",
    ];

    /// <summary>The pass a preview draws a material with when it has one of this name.</summary>
    public const string ForwardLitPass = "ForwardLit";
}
