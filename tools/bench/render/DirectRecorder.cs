/*
 * Serves as the hand-made counterpart of a deck preview's frame. DeckPreviewFrameBenchmark assigns
 * the material, lights and slots while the object is inactive; after activation LateUpdate
 * rebuilds the command buffer and executes it once per frame. The values written are simple
 * fillers, since the number and kind of commands are what the comparison needs. The buffer, arrays
 * and textures are created once and reused.
 */
using System.Numerics;
using Platform.Engine;

namespace Bench.Render;

/// <summary>
/// Records into its own command buffer, each frame, the globals, keywords and draws a deck preview of the same slots
/// records, and runs it: the baseline of the deck preview's frame.
/// </summary>
public sealed class DirectRecorder : Behaviour
{
    /// <summary>
    /// Property ids are looked up once for the class, so the loops in LateUpdate work with
    /// integers, not names.
    /// </summary>
    private static readonly int[] VectorIds = Ids(
        "engine_SHAr", "engine_SHAg", "engine_SHAb", "engine_SHBr", "engine_SHBg", "engine_SHBb", "engine_SHC", "ENGINE_LIGHTMODEL_AMBIENT",
        "engine_AmbientSky", "engine_AmbientEquator", "engine_AmbientGround", "_MainLightShadowParams", "engine_LightData",
        "_MainLightPosition", "_MainLightColor", "_AdditionalShadowFadeParams", "engine_LightIndices0", "engine_LightIndices1",
        "_AdditionalLightsCount");

    private static readonly int[] ArrayIds = Ids(
        "_AdditionalLightsPosition", "_AdditionalLightsColor", "_AdditionalLightsAttenuation", "_AdditionalLightsSpotDir",
        "_AdditionalLightOcclusionProbeChannel", "_AdditionalShadowParams");

    private static readonly int[] TextureIds = Ids("engine_SpecCube0", "_MainLightShadowmapTexture", "_AdditionalLightsShadowmapTexture");

    private static readonly string[] Keywords =
    [
        "_ADDITIONAL_LIGHTS_VERTEX", "_ADDITIONAL_LIGHT_SHADOWS", "_MAIN_LIGHT_SHADOWS", "LIGHTMAP_SHADOW_MIXING", "SHADOWS_SHADOWMASK",
        "_MIXED_LIGHTING_SUBTRACTIVE", "_REFLECTION_PROBE_BLENDING", "_REFLECTION_PROBE_BOX_PROJECTION", "USE_CLUSTERED_LIGHTING",
    ];

    private readonly CommandBuffer _buffer = new("Direct");
    /// <summary>
    /// Zero-filled and never written: the same eight vectors are passed for each name in ArrayIds.
    /// </summary>
    private readonly Vector4[] _slots = new Vector4[8];
    private readonly float[] _masks = new float[8];
    private readonly RenderTexture _texture = new(1000, 480, 16);
    private readonly Texture2D _shadowmap = new(2, 2);

    public Material Outline { get; set; } = null!;

    public List<Light> Lights { get; set; } = new();

    /// <summary>
    /// One array per slot, each element pairing a renderer with the material for its second draw.
    /// </summary>
    public List<(Renderer Renderer, Material Material)[]> Slots { get; } = new();

    protected override void LateUpdate()
    {
        // The buffer lives on between frames; without clearing it, each frame would replay the
        // commands of the earlier ones as well.
        _buffer.Clear();
        _buffer.SetRenderTarget(_texture.colorBuffer, _texture.depthBuffer);
        _buffer.ClearRenderTarget(true, true, new Color(0f, 0f, 0f, 0f));
        _buffer.SetViewProjectionMatrices(Matrix4x4.Identity, Camera.PerspectiveProjection(30f, 2f, 0.1f, 50f));
        // Needs at least two lights in the list; the index is not checked.
        var light = Lights[1].transform.position;
        foreach (var id in VectorIds)
        {
            // The same light position goes to each id, so these values are not meant to light the
            // scene correctly.
            _buffer.SetGlobalVector(id, new Vector4(light, 1f));
        }

        foreach (var id in TextureIds)
        {
            _buffer.SetGlobalTexture(id, _shadowmap);
        }

        _buffer.SetGlobalMatrix(Shader.PropertyToID("_MainLightWordToShadow"), Matrix4x4.Identity);
        // As an integer mask, -1 has all 32 bits set and so covers each layer.
        _buffer.SetGlobalInt(Shader.PropertyToID("_MainLightLayerMask"), -1);
        _buffer.SetGlobalInt(Shader.PropertyToID("_AdditionalLightsDirectionalCount"), 0);
        foreach (var id in ArrayIds)
        {
            _buffer.SetGlobalVectorArray(id, _slots);
        }

        _buffer.SetGlobalFloatArray(Shader.PropertyToID("_AdditionalLightsLayerMasks"), _masks);
        _buffer.EnableShaderKeyword("_ADDITIONAL_LIGHTS");
        foreach (var keyword in Keywords)
        {
            _buffer.DisableShaderKeyword(keyword);
        }

        foreach (var slot in Slots)
        {
            // Clears depth and keeps colour, so a slot is not hidden by the depth of the slot
            // before it while the earlier picture remains.
            _buffer.ClearRenderTarget(true, false, Color.clear);
            // Outlines for the whole slot come first, then the parts with their own material. With
            // five slots of six parts this makes 60 draws.
            foreach (var (renderer, _) in slot)
            {
                _buffer.DrawRenderer(renderer, Outline);
            }

            foreach (var (renderer, material) in slot)
            {
                _buffer.DrawRenderer(renderer, material);
            }
        }

        Graphics.ExecuteCommandBuffer(_buffer);
    }

    private static int[] Ids(params string[] names) => names.Select(Shader.PropertyToID).ToArray();
}
