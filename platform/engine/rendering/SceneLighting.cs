using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Writes a scene's lights, ambient and fog into the lighting globals before a camera draws: the first directional light is
/// the main light, the others (at most eight) additional lights. A scene without lights gets the fixed light primitives
/// have always been drawn with.
/// </summary>
internal static class SceneLighting
{
    public const int MaxAdditionalLights = 8;

    /// <summary>Where the fixed light shines: down, forward and to the right, so the faces of a box differ.</summary>
    public static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.5f));

    private static readonly Color DefaultLightColor = new(0.55f, 0.55f, 0.55f, 1f);

    /// <summary>Writes the globals for the scene's live lights, in scene order.</summary>
    public static void Apply(RenderingContext context, List<Light> lights)
    {
        var globals = context.globals;
        var main = lights.FirstOrDefault(static l => l.type == LightType.Directional);
        var additional = lights.Where(l => !ReferenceEquals(l, main)).Take(MaxAdditionalLights).ToList();
        if (lights.Count == 0)
        {
            Set(globals, ShaderIds.MainLightPosition, new Vector4(-DefaultLightDirection, 0f));
            Set(globals, ShaderIds.MainLightColor, DefaultLightColor);
        }
        else
        {
            Set(globals, ShaderIds.MainLightPosition, main is null ? Vector4.Zero : Position(main));
            Set(globals, ShaderIds.MainLightColor, main?.finalColor ?? Color.clear);
        }

        SetAdditional(globals, additional);
        SetAmbient(globals, context.settings);
        SetFog(globals, context.settings);
    }

    // One keyword per mode, none while fog is off; x density, y start, z end, w 1 / (end − start).
    private static void SetFog(ShaderValues globals, RenderSettings settings)
    {
        var on = settings.fog ? (int)settings.fogMode - 1 : -1;
        for (var mode = 0; mode < ShaderIds.FogKeywords.Length; mode++)
        {
            if (mode == on)
            {
                globals.EnableKeyword(ShaderIds.FogKeywords[mode]);
            }
            else
            {
                globals.DisableKeyword(ShaderIds.FogKeywords[mode]);
            }
        }

        var (start, end) = (settings.fogStartDistance, settings.fogEndDistance);
        Set(globals, ShaderIds.FogColor, settings.fogColor);
        Set(globals, ShaderIds.FogParams, new Vector4(settings.fogDensity, start, end, 1f / MathF.Max(end - start, 0.0001f)));
    }

    private static void SetAdditional(ShaderValues globals, List<Light> lights)
    {
        var positions = new Vector4[MaxAdditionalLights];
        var colors = new Vector4[MaxAdditionalLights];
        var attenuations = new Vector4[MaxAdditionalLights];
        var spots = new Vector4[MaxAdditionalLights];
        var indices = new float[MaxAdditionalLights];
        for (var k = 0; k < lights.Count; k++)
        {
            var light = lights[k];
            positions[k] = Position(light);
            colors[k] = ToVector(light.finalColor);
            attenuations[k] = Attenuation(light);
            spots[k] = light.type == LightType.Spot ? new Vector4(-light.transform.forward, 0f) : new Vector4(0f, 0f, 1f, 0f);
            indices[k] = k;
        }

        globals.Set(ShaderIds.AdditionalLightsPosition, ShaderValue.Of(positions));
        globals.Set(ShaderIds.AdditionalLightsColor, ShaderValue.Of(colors));
        globals.Set(ShaderIds.AdditionalLightsAttenuation, ShaderValue.Of(attenuations));
        globals.Set(ShaderIds.AdditionalLightsSpotDir, ShaderValue.Of(spots));
        globals.Set(ShaderIds.LightIndices0, ShaderValue.Of(new Vector4(indices[0], indices[1], indices[2], indices[3])));
        globals.Set(ShaderIds.LightIndices1, ShaderValue.Of(new Vector4(indices[4], indices[5], indices[6], indices[7])));
        globals.Set(ShaderIds.LightData, ShaderValue.Of(new Vector4(0f, lights.Count, 1f, 0f)));
        globals.Set(ShaderIds.AdditionalLightsCount, ShaderValue.Of(new Vector4(MaxAdditionalLights, 0f, 0f, 0f)));
        if (lights.Count > 0)
        {
            globals.EnableKeyword(ShaderIds.AdditionalLightsKeyword);
        }
        else
        {
            globals.DisableKeyword(ShaderIds.AdditionalLightsKeyword);
        }
    }

    /// <summary>
    /// How many additional lights a draw with these values reads, when they are on and light k is numbered k for each
    /// of them (as this class and the previews number them); 0 otherwise. The material's values win over the globals.
    /// </summary>
    public static int AdditionalLightsInSlots(ShaderValues own, ShaderValues globals)
    {
        if (!own.IsKeywordEnabled(ShaderIds.AdditionalLightsKeyword) && !globals.IsKeywordEnabled(ShaderIds.AdditionalLightsKeyword))
        {
            return 0;
        }

        var count = (int)MathF.Min(Vector(own, globals, ShaderIds.LightData).Y, MaxAdditionalLights);
        var (first, second) = (Vector(own, globals, ShaderIds.LightIndices0), Vector(own, globals, ShaderIds.LightIndices1));
        for (var k = 0; k < count; k++)
        {
            if ((k < 4 ? first[k] : second[k - 4]) != k)
            {
                return 0;
            }
        }

        return Math.Max(count, 0);
    }

    /// <summary>
    /// True when every light a draw with these values reads shines from a direction: the main light, and the additional
    /// lights, which it reads in slots (as many as <paramref name="lightsInSlots"/>) or not at all. What such lights give a
    /// point depends on its normal only.
    /// </summary>
    public static bool LightsAreDirectional(ShaderValues own, ShaderValues globals, int lightsInSlots)
    {
        if (Vector(own, globals, ShaderIds.MainLightPosition).W != 0f)
        {
            return false;
        }

        if (lightsInSlots == 0)
        {
            return (!own.IsKeywordEnabled(ShaderIds.AdditionalLightsKeyword) && !globals.IsKeywordEnabled(ShaderIds.AdditionalLightsKeyword))
                || Vector(own, globals, ShaderIds.LightData).Y < 1f;
        }

        if (!own.TryGet(ShaderIds.AdditionalLightsPosition, out var positions) && !globals.TryGet(ShaderIds.AdditionalLightsPosition, out positions)
            || positions.Kind != ShaderValueKind.VectorArray || positions.VectorArray.Length < lightsInSlots)
        {
            return false;
        }

        var array = positions.VectorArray;
        for (var k = 0; k < lightsInSlots; k++)
        {
            if (array[k].W != 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector4 Vector(ShaderValues own, ShaderValues globals, int id) =>
        own.TryGet(id, out var value) || globals.TryGet(id, out value) ? value.Vector : Vector4.Zero;

    private static void SetAmbient(ShaderValues globals, RenderSettings settings)
    {
        var sh = new SphericalHarmonicsL2();
        if (settings.ambientMode == AmbientMode.Trilight)
        {
            sh = AmbientHarmonics.Trilight(settings.ambientSkyColor, settings.ambientEquatorColor, settings.ambientGroundColor);
        }
        else
        {
            sh.AddAmbientLight(settings.ambientLight);
        }

        AmbientHarmonics.SetGlobals(globals, sh);
        Set(globals, ShaderIds.Ambient, settings.ambientMode == AmbientMode.Trilight ? settings.ambientEquatorColor : settings.ambientLight);
        Set(globals, ShaderIds.AmbientSky, settings.ambientSkyColor);
        Set(globals, ShaderIds.AmbientEquator, settings.ambientEquatorColor);
        Set(globals, ShaderIds.AmbientGround, settings.ambientGroundColor);
    }

    // Directional lights give the direction towards the light (w = 0), the others their position (w = 1).
    private static Vector4 Position(Light light) =>
        light.type == LightType.Directional ? new Vector4(-light.transform.forward, 0f) : new Vector4(light.transform.position, 1f);

    // x: 1 / range², y: the fade that ends at the range; z, w: the spot cone (a point light has z 0, w 1).
    private static Vector4 Attenuation(Light light)
    {
        var r2 = light.range * light.range;
        var fade = 0.64000005f * r2 - r2;
        var (z, w) = (0f, 1f);
        if (light.type == LightType.Spot)
        {
            var cosOuter = MathF.Cos(light.spotAngle * MathF.PI / 360f);
            var cosInner = MathF.Cos(light.spotAngle * 0.8f * MathF.PI / 360f);
            z = 1f / MathF.Max(cosInner - cosOuter, 0.001f);
            w = -cosOuter * z;
        }

        return new Vector4(1f / MathF.Max(r2, 0.0001f), -r2 / fade, z, w);
    }

    private static void Set(ShaderValues globals, int id, Vector4 value) => globals.Set(id, ShaderValue.Of(value));

    private static void Set(ShaderValues globals, int id, Color value) => globals.Set(id, ShaderValue.Of(ToVector(value)));

    private static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
}
