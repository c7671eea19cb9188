// The lit shader's lights, for its vertex and fragment stages: ambient from spherical harmonics, the main light and up
// to eight additional point, spot or directional lights; with the scene's global settings, their ambient and light stand
// in for the main light. Additional lights numbered in slot order come with a keyword of their count: a loop of known
// length reads each slot at a fixed place, where looking a light's number up makes the software rasterizer fetch every
// value lane by lane.
uniform vec4 _MainLightPosition;
uniform vec4 _MainLightColor;
uniform vec4 engine_SHAr;
uniform vec4 engine_SHAg;
uniform vec4 engine_SHAb;
uniform vec4 engine_SHBr;
uniform vec4 engine_SHBg;
uniform vec4 engine_SHBb;
uniform vec4 engine_SHC;
#ifdef _ADDITIONAL_LIGHTS
uniform vec4 engine_LightData;
uniform vec4 engine_LightIndices0;
uniform vec4 engine_LightIndices1;
uniform vec4 _AdditionalLightsPosition[8];
uniform vec4 _AdditionalLightsColor[8];
uniform vec4 _AdditionalLightsAttenuation[8];
uniform vec4 _AdditionalLightsSpotDir[8];
#endif
#ifdef GLOBAL_SHADER_SETTINGS
uniform vec4 _GlobalIntensities;
uniform vec4 _AmbientLightColor;
uniform vec4 _DirectionalLightDir0;
uniform vec4 _DirectionalLightColor0;
#endif
#if defined(SHADOW_MAP_TECHNIQUE_PLAIN) || defined(SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS) || defined(SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH) || defined(SHADOW_MAP_TECHNIQUE_TRUE_DEPTH)
#define SHADOW_MAP
#endif

vec3 ambient(vec3 n)
{
    vec4 n1 = vec4(n, 1.0);
    vec3 linear = vec3(dot(engine_SHAr, n1), dot(engine_SHAg, n1), dot(engine_SHAb, n1));
    vec4 b = n.xyzz * n.yzzx;
    vec3 quadratic = vec3(dot(engine_SHBr, b), dot(engine_SHBg, b), dot(engine_SHBb, b));
    return max(linear + quadratic + engine_SHC.rgb * (n.x * n.x - n.y * n.y), vec3(0.0));
}

vec3 diffuse(vec3 n, vec3 toLight, vec3 lightColor)
{
    float length2 = dot(toLight, toLight);
    return length2 > 0.0 ? lightColor * max(dot(n, toLight * inversesqrt(length2)), 0.0) : vec3(0.0);
}

#ifdef _ADDITIONAL_LIGHTS
vec3 additionalLight(int index, vec3 n, vec3 p)
{
    vec4 position = _AdditionalLightsPosition[index];
    vec4 attenuation = _AdditionalLightsAttenuation[index];
    vec3 toLight = position.xyz - p * position.w;
    float distance2 = max(dot(toLight, toLight), 0.0001);
    float fade = clamp(1.0 - (distance2 * attenuation.x) * (distance2 * attenuation.x), 0.0, 1.0);
    float spot = clamp(dot(_AdditionalLightsSpotDir[index].xyz, toLight * inversesqrt(distance2)) * attenuation.z + attenuation.w, 0.0, 1.0);
    return diffuse(n, toLight, _AdditionalLightsColor[index].rgb) * fade * fade * spot * spot / distance2;
}
#endif

// The light reaching a point p of unit normal n.
vec3 lightAt(vec3 n, vec3 p)
{
#ifdef GLOBAL_SHADER_SETTINGS
    vec3 light = _AmbientLightColor.rgb + ambient(n) * _GlobalIntensities.y + diffuse(n, _DirectionalLightDir0.xyz, _DirectionalLightColor0.rgb);
#else
    vec3 light = ambient(n) + diffuse(n, _MainLightPosition.xyz - p * _MainLightPosition.w, _MainLightColor.rgb);
#endif
#ifdef _ADDITIONAL_LIGHTS
#if defined(_ADDITIONAL_LIGHTS_IN_SLOTS_1)
    const int slots = 1;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_2)
    const int slots = 2;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_3)
    const int slots = 3;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_4)
    const int slots = 4;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_5)
    const int slots = 5;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_6)
    const int slots = 6;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_7)
    const int slots = 7;
#elif defined(_ADDITIONAL_LIGHTS_IN_SLOTS_8)
    const int slots = 8;
#else
    const int slots = 0;
#endif
    if (slots > 0)
    {
        for (int index = 0; index < slots; index++)
        {
            light += additionalLight(index, n, p);
        }
    }
    else
    {
        int count = int(min(engine_LightData.y, 8.0));
        for (int i = 0; i < count; i++)
        {
            light += additionalLight(int(i < 4 ? engine_LightIndices0[i] : engine_LightIndices1[i - 4]), n, p);
        }
    }
#endif
    return light;
}

#ifdef SHADOW_MAP
// How far a face of unit normal n at p turns towards the sun, 0 to 1: faces turned away from the light are dark already,
// so the shadow fades out on them instead of darkening them twice.
float sunFacing(vec3 n, vec3 p)
{
#ifdef GLOBAL_SHADER_SETTINGS
    vec3 toSun = _DirectionalLightDir0.xyz;
#else
    vec3 toSun = _MainLightPosition.xyz - p * _MainLightPosition.w;
#endif
    return clamp(dot(n, toSun) * inversesqrt(max(dot(toSun, toSun), 1e-8)) * 4.0, 0.0, 1.0);
}
#endif
