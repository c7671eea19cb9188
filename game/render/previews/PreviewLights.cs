/*
 * Turns a preview's Light components into the shader globals that light it, without the engine's
 * own light set-up. Set comes first: it picks the main light, numbers the rest, allocates the
 * arrays and calls Update. Update can then be repeated to follow moving or changing lights, as it
 * refills the same arrays without allocating. Record only writes the values last read into a
 * command buffer, so a change to a light shows after the next Update.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// The lights of a 3D preview: the first directional light is the main light, the others additional lights in
/// per-slot arrays, all disabled so that they do not light the main scene. Additional lights beyond the slots (eight
/// at most) are left out.
/// </summary>
internal sealed class PreviewLights
{
    /// <summary>
    /// Two vectors of four components each in _lightIndices; raising this needs a longer array
    /// there and more index globals in Record.
    /// </summary>
    private const int IndexSlots = 8;

    private readonly List<Light> _lights = new();
    private readonly Vector4[] _lightIndices = new Vector4[2];
    /// <summary>
    /// Index into _lights, or -1 when no light is directional; the main light colour then stays at
    /// zero.
    /// </summary>
    private int _mainLightIndex = -1;
    private Vector4[] _position = [];
    private Vector4[] _color = [];
    private Vector4[] _attenuation = [];
    private Vector4[] _spotDirection = [];
    private Vector4[] _occlusionProbeChannel = [];
    private float[] _mask = [];
    private Vector4[] _shadowParams = [];

    public Vector4 mainLightPosition { get; private set; }

    public Color mainLightColor { get; private set; }

    public int additionalLightsCount { get; private set; }

    public int maxAdditionalLights { get; private set; }

    /// <summary>Takes over the lights, numbers the additional ones and sizes the per-slot arrays.</summary>
    public void Set(IEnumerable<Light> lights, int maxVisibleAdditionalLights)
    {
        _lights.Clear();
        _lights.AddRange(lights);
        _mainLightIndex = -1;
        // The array is reused from one Set to the next, so indices from a longer earlier list must
        // go.
        Array.Clear(_lightIndices);
        var k = 0;
        for (var i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            if (_mainLightIndex < 0 && light.type == LightType.Directional)
            {
                _mainLightIndex = i;
            }
            else
            {
                if (k < IndexSlots)
                {
                    // Slot k stores its own number: k = 5 goes to vector 1, component 1, as the
                    // value 5.
                    _lightIndices[k / 4] = With(_lightIndices[k / 4], k % 4, k);
                }

                // Counts on past the eight slots; the excess is cut off when additionalLightsCount
                // is worked out.
                k++;
            }

            light.enabled = false;
        }

        maxAdditionalLights = maxVisibleAdditionalLights;
        // The smallest of three limits: ten additional lights with a maximum of 4 give 4, and with
        // a maximum of 16 give 8.
        additionalLightsCount = Math.Min(k, Math.Min(IndexSlots, maxAdditionalLights));
        // The arrays are sized by the maximum rather than the count, so the entries past the count
        // stay zero.
        _position = new Vector4[maxAdditionalLights];
        _color = new Vector4[maxAdditionalLights];
        _attenuation = new Vector4[maxAdditionalLights];
        _spotDirection = new Vector4[maxAdditionalLights];
        _occlusionProbeChannel = new Vector4[maxAdditionalLights];
        _mask = new float[maxAdditionalLights];
        _shadowParams = new Vector4[maxAdditionalLights];
        Update();
    }

    /// <summary>Reads the lights' placement, colour and range again.</summary>
    public void Update()
    {
        // Cleared first so that a main light destroyed since Set contributes no colour.
        mainLightColor = new Color(0f, 0f, 0f, 0f);
        var k = 0;
        for (var i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            // Lights can be destroyed while they are still listed here; i keeps counting past
            // them, so _mainLightIndex still points at the same entry.
            if (EngineObject.IsNull(light))
            {
                continue;
            }

            // W tells the two kinds apart: 0 marks a direction, pointing back towards the light,
            // and 1 marks a point in world space.
            var position = light.type == LightType.Directional
                ? new Vector4(-light.transform.forward, 0f)
                : new Vector4(light.transform.position, 1f);
            if (i == _mainLightIndex)
            {
                mainLightPosition = position;
                mainLightColor = light.color * light.intensity;
                continue;
            }

            if (k < additionalLightsCount)
            {
                var color = light.color * light.intensity;
                _position[k] = position;
                _color[k] = new Vector4(color.r, color.g, color.b, color.a);
                _attenuation[k] = Attenuation(light.range);
                // The same constant for each additional light, whatever its type: the angle of a
                // spot light is not read.
                _spotDirection[k] = new Vector4(0f, 0f, 1f, 0f);
                _occlusionProbeChannel[k] = Vector4.Zero;
                _mask[k] = -1f;
                _shadowParams[k] = Vector4.Zero;
            }

            k++;
        }
    }

    /// <summary>Records the main light's globals from its shadow map on, then the additional lights' when there are any.</summary>
    public void Record(CommandBuffer buffer, Texture shadowmap)
    {
        buffer.SetGlobalTexture(PreviewShaderProperties.MainLightShadowmapTexture, shadowmap);
        // The preview has no shadows of its own: the matrix is the identity and the shadow
        // parameters are zero.
        buffer.SetGlobalMatrix(PreviewShaderProperties.MainLightWorldToShadow, Matrix4x4.Identity);
        buffer.SetGlobalVector(PreviewShaderProperties.MainLightShadowParams, Vector4.Zero);
        // Y carries the number of additional lights in use, while AdditionalLightsCount below
        // carries the maximum.
        buffer.SetGlobalVector(PreviewShaderProperties.LightData, new Vector4(0f, additionalLightsCount, 1f, 0f));
        buffer.SetGlobalVector(PreviewShaderProperties.MainLightPosition, mainLightPosition);
        buffer.SetGlobalColor(PreviewShaderProperties.MainLightColor, mainLightColor);
        buffer.SetGlobalInt(PreviewShaderProperties.MainLightLayerMask, -1);
        // With a maximum of 0 the count is 0 too, so the empty arrays are never handed to the
        // buffer.
        if (additionalLightsCount > 0)
        {
            buffer.SetGlobalTexture(PreviewShaderProperties.AdditionalLightsShadowmapTexture, shadowmap);
            buffer.SetGlobalInt(PreviewShaderProperties.AdditionalLightsDirectionalCount, 0);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalLightsPosition, _position);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalLightsColor, _color);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalLightsAttenuation, _attenuation);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalLightsSpotDir, _spotDirection);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalLightOcclusionProbeChannel, _occlusionProbeChannel);
            buffer.SetGlobalFloatArray(PreviewShaderProperties.AdditionalLightsLayerMasks, _mask);
            buffer.SetGlobalVectorArray(PreviewShaderProperties.AdditionalShadowParams, _shadowParams);
            buffer.SetGlobalVector(PreviewShaderProperties.AdditionalShadowFadeParams, Vector4.Zero);
            buffer.SetGlobalVector(PreviewShaderProperties.LightIndices0, _lightIndices[0]);
            buffer.SetGlobalVector(PreviewShaderProperties.LightIndices1, _lightIndices[1]);
        }

        buffer.SetGlobalVector(PreviewShaderProperties.AdditionalLightsCount, new Vector4(maxAdditionalLights, 0f, 0f, 0f));
    }

    // x: the desktop's 1 / r²; y: the fade over the last fifth of the range (none for a range of 0).
    private static Vector4 Attenuation(float range)
    {
        var r2 = range * range;
        // 0.64 is 0.8 squared, so the fade starts at 80% of the range. A range of 10 gives r2 =
        // 100, fade = -36, x = 0.01 and y = 100 / 36, about 2.78. A range of 0 gives x = 10000
        // through the lower limit, and y = 0.
        var fade = 0.64000005f * r2 - r2;
        return new Vector4(1f / MathF.Max(r2, 0.0001f), fade == 0f ? 0f : -r2 / fade, 0f, 1f);
    }

    /// <summary>
    /// Vector4 is passed by value, so the caller has to store the returned copy.
    /// </summary>
    private static Vector4 With(Vector4 vector, int component, float value)
    {
        vector[component] = value;
        return vector;
    }
}
