#version 330
// Ambient from spherical harmonics, the main light, up to eight additional point or spot lights, then the scene's fog.
// Additional lights numbered in slot order come with a keyword of their count: a loop of known length reads each slot
// at a fixed place, where looking a light's number up makes the software rasterizer fetch every value lane by lane.
// With the scene's global settings, their ambient and light stand in for the main light; the gradient fog takes its
// colour and opacity from a texture along its amount, which grows with the distance and falls with the height. Under a
// shadow-map technique, surfaces facing the light that lie behind a caster in the light's map take the shadow colour.
in vec3 worldPosition;
in vec3 worldNormal;
in vec2 uv;
in vec4 color;
uniform sampler2D _MainTex;
uniform vec4 _Color;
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
#if defined(FOG_LINEAR) || defined(FOG_EXP) || defined(FOG_EXP2)
uniform vec4 _WorldSpaceCameraPos;
uniform vec4 engine_FogColor;
uniform vec4 engine_FogParams;
#endif
#ifdef FOG_LINEAR_GRADIENT
uniform sampler2D _FogGradient;
uniform vec4 _FogGradientParams;
#endif
#ifdef GLOBAL_SHADER_SETTINGS
uniform vec4 _GlobalIntensities;
uniform vec4 _AmbientLightColor;
uniform vec4 _DirectionalLightDir0;
uniform vec4 _DirectionalLightColor0;
#endif
#if defined(SHADOW_MAP_TECHNIQUE_PLAIN) || defined(SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS) || defined(SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH) || defined(SHADOW_MAP_TECHNIQUE_TRUE_DEPTH)
#define SHADOW_MAP
uniform sampler2D _GlobalShadowMap;
uniform mat4 _GlobalShadowMatrix;
uniform vec4 _GlobalShadowColorAndStrength;
uniform vec4 _GlobalShadowDepthBiasAndSizeFudge;
#endif
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
uniform sampler2D _GlobalStaticsShadowMap;
uniform mat4 _GlobalStaticsShadowMatrix;
#endif
out vec4 finalColor;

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
vec3 additionalLight(int index, vec3 n)
{
    vec4 position = _AdditionalLightsPosition[index];
    vec4 attenuation = _AdditionalLightsAttenuation[index];
    vec3 toLight = position.xyz - worldPosition * position.w;
    float distance2 = max(dot(toLight, toLight), 0.0001);
    float fade = clamp(1.0 - (distance2 * attenuation.x) * (distance2 * attenuation.x), 0.0, 1.0);
    float spot = clamp(dot(_AdditionalLightsSpotDir[index].xyz, toLight * inversesqrt(distance2)) * attenuation.z + attenuation.w, 0.0, 1.0);
    return diffuse(n, toLight, _AdditionalLightsColor[index].rgb) * fade * fade * spot * spot / distance2;
}
#endif

#ifdef SHADOW_MAP
// How far a point lies behind the nearest caster of a map, 0 (lit) to 1 over one bias beyond the bias; nothing beyond the
// map's far side. Outside the map its border, at the far side, answers.
float behindCaster(sampler2D map, mat4 toMap, vec3 p, bool encoded)
{
    vec4 m = toMap * vec4(p, 1.0);
#ifdef SHADOW_MAP_GENERAL_PROJECTION
    m.xyz /= m.w;
#endif
    vec4 texel = texture(map, m.xy);
    float occluder = encoded ? dot(texel, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)) : texel.r;
    float bias = _GlobalShadowDepthBiasAndSizeFudge.x;
    return m.z >= 1.0 ? 0.0 : clamp((m.z - occluder) / bias - 1.0, 0.0, 1.0);
}

float shadowAmount(vec3 p)
{
#ifdef SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH
    float amount = behindCaster(_GlobalShadowMap, _GlobalShadowMatrix, p, true);
#else
    float amount = behindCaster(_GlobalShadowMap, _GlobalShadowMatrix, p, false);
#endif
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
    amount = max(amount, behindCaster(_GlobalStaticsShadowMap, _GlobalStaticsShadowMatrix, p, false));
#endif
    return amount;
}
#endif

void main()
{
    vec3 n = normalize(worldNormal);
    vec4 albedo = texture(_MainTex, uv) * _Color * color;
#ifdef GLOBAL_SHADER_SETTINGS
    vec3 light = _AmbientLightColor.rgb + ambient(n) * _GlobalIntensities.y + diffuse(n, _DirectionalLightDir0.xyz, _DirectionalLightColor0.rgb);
#else
    vec3 light = ambient(n) + diffuse(n, _MainLightPosition.xyz - worldPosition * _MainLightPosition.w, _MainLightColor.rgb);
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
            light += additionalLight(index, n);
        }
    }
    else
    {
        int count = int(min(engine_LightData.y, 8.0));
        for (int i = 0; i < count; i++)
        {
            light += additionalLight(int(i < 4 ? engine_LightIndices0[i] : engine_LightIndices1[i - 4]), n);
        }
    }
#endif
    vec3 lit = albedo.rgb * light;
#ifdef SHADOW_MAP
#ifdef GLOBAL_SHADER_SETTINGS
    vec3 toSun = _DirectionalLightDir0.xyz;
#else
    vec3 toSun = _MainLightPosition.xyz - worldPosition * _MainLightPosition.w;
#endif
    // Faces turned away from the light are dark already: the shadow fades out on them instead of darkening them twice.
    float facing = clamp(dot(n, toSun) * inversesqrt(max(dot(toSun, toSun), 1e-8)) * 4.0, 0.0, 1.0);
    float shade = shadowAmount(worldPosition) * facing * (1.0 - _GlobalShadowColorAndStrength.a);
    lit *= mix(vec3(1.0), _GlobalShadowColorAndStrength.rgb * 2.0, shade);
#endif
#if defined(FOG_LINEAR) || defined(FOG_EXP) || defined(FOG_EXP2)
    // How much of the surface shows through, from the distance to the camera.
    float d = distance(worldPosition, _WorldSpaceCameraPos.xyz);
    vec3 fogColor = engine_FogColor.rgb;
#if defined(FOG_LINEAR_GRADIENT) && defined(FOG_LINEAR)
    float amount = clamp(_FogGradientParams.x * d + _FogGradientParams.y, 0.0, 1.0) * clamp(_FogGradientParams.z * worldPosition.y + _FogGradientParams.w, 0.0, 1.0);
    float width = float(textureSize(_FogGradient, 0).x);
    vec4 tint = texture(_FogGradient, vec2((amount * (width - 1.0) + 0.5) / width, 0.5)) * engine_FogColor;
    float clearness = 1.0 - amount * tint.a;
    fogColor = tint.rgb;
#elif defined(FOG_LINEAR)
    float clearness = (engine_FogParams.z - d) * engine_FogParams.w;
#elif defined(FOG_EXP)
    float clearness = exp(-engine_FogParams.x * d);
#else
    float clearness = exp(-(engine_FogParams.x * d) * (engine_FogParams.x * d));
#endif
    lit = mix(fogColor, lit, clamp(clearness, 0.0, 1.0));
#endif
    finalColor = vec4(lit, albedo.a);
}
