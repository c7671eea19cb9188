namespace Platform.Engine;

/// <summary>The property ids of the lighting, fog, camera and time globals the lit shader reads.</summary>
internal static class ShaderIds
{
    public static readonly int MainLightPosition = Shader.PropertyToID("_MainLightPosition");
    public static readonly int MainLightColor = Shader.PropertyToID("_MainLightColor");
    public static readonly int[] SHA = [Shader.PropertyToID("engine_SHAr"), Shader.PropertyToID("engine_SHAg"), Shader.PropertyToID("engine_SHAb")];
    public static readonly int[] SHB = [Shader.PropertyToID("engine_SHBr"), Shader.PropertyToID("engine_SHBg"), Shader.PropertyToID("engine_SHBb")];
    public static readonly int SHC = Shader.PropertyToID("engine_SHC");
    public static readonly int Ambient = Shader.PropertyToID("ENGINE_LIGHTMODEL_AMBIENT");
    public static readonly int AmbientSky = Shader.PropertyToID("engine_AmbientSky");
    public static readonly int AmbientEquator = Shader.PropertyToID("engine_AmbientEquator");
    public static readonly int AmbientGround = Shader.PropertyToID("engine_AmbientGround");
    public static readonly int LightData = Shader.PropertyToID("engine_LightData");
    public static readonly int LightIndices0 = Shader.PropertyToID("engine_LightIndices0");
    public static readonly int LightIndices1 = Shader.PropertyToID("engine_LightIndices1");
    public static readonly int AdditionalLightsCount = Shader.PropertyToID("_AdditionalLightsCount");
    public static readonly int AdditionalLightsPosition = Shader.PropertyToID("_AdditionalLightsPosition");
    public static readonly int AdditionalLightsColor = Shader.PropertyToID("_AdditionalLightsColor");
    public static readonly int AdditionalLightsAttenuation = Shader.PropertyToID("_AdditionalLightsAttenuation");
    public static readonly int AdditionalLightsSpotDir = Shader.PropertyToID("_AdditionalLightsSpotDir");
    public static readonly int FogColor = Shader.PropertyToID("engine_FogColor");
    public static readonly int FogParams = Shader.PropertyToID("engine_FogParams");
    public static readonly int WorldSpaceCameraPos = Shader.PropertyToID("_WorldSpaceCameraPos");

    /// <summary>(t ÷ 20, t, 2t, 3t) of the scaled time since start.</summary>
    public static readonly int Time = Shader.PropertyToID("_Time");

    /// <summary>(1, near, far, 1 ÷ far) of the camera rendering.</summary>
    public static readonly int ProjectionParams = Shader.PropertyToID("_ProjectionParams");
    public const string AdditionalLightsKeyword = "_ADDITIONAL_LIGHTS";

    /// <summary>
    /// The keywords of 1 to 8 additional lights numbered in slot order (light k in slot k), indexed by the count minus
    /// one: a shader that reads one loops over that many slots without looking their numbers up.
    /// </summary>
    public static readonly string[] AdditionalLightsInSlotsKeywords = [.. Enumerable.Range(1, 8).Select(static n => "_ADDITIONAL_LIGHTS_IN_SLOTS_" + n)];

    /// <summary>
    /// The keyword of a draw whose lighting is one over each face: the mesh's faces are flat and every light it reads is
    /// directional. A shader that reads it may light each vertex instead of each pixel.
    /// </summary>
    public const string LightingPerVertexKeyword = "_LIGHTING_PER_VERTEX";

    /// <summary>
    /// The keyword of a draw whose "_MainTex" is the plain white texture (or none, which draws as white): a shader that
    /// reads it may leave the sampling out.
    /// </summary>
    public const string MainTextureWhiteKeyword = "_MAIN_TEXTURE_WHITE";

    /// <summary>The fog keywords, indexed by <see cref="FogMode"/> minus one.</summary>
    public static readonly string[] FogKeywords = ["FOG_LINEAR", "FOG_EXP", "FOG_EXP2"];
}
