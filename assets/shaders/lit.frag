#version 330
// The lights (see lit-lighting.glsl), then the scene's fog: the gradient fog takes its colour and opacity from a texture
// along its amount, which grows with the distance and falls with the height. Under a shadow-map technique, surfaces
// facing the light that lie behind a caster in the light's map take the shadow colour. Where the lighting is one over
// each face, the vertices bring the colour lit. A white main texture is not sampled.
#include "lit-lighting.glsl"
in vec3 worldPosition;
#ifndef _MAIN_TEXTURE_WHITE
in vec2 uv;
uniform sampler2D _MainTex;
#endif
#ifdef _LIGHTING_PER_VERTEX
in vec4 litColor;
#ifdef SHADOW_MAP
in float facing;
#endif
#else
in vec3 worldNormal;
in vec4 color;
uniform vec4 _Color;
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
#ifdef SHADOW_MAP
in vec4 shadowPosition;
uniform sampler2D _GlobalShadowMap;
uniform vec4 _GlobalShadowColorAndStrength;
uniform vec4 _GlobalShadowDepthBiasAndSizeFudge;
#endif
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
in vec4 staticsShadowPosition;
uniform sampler2D _GlobalStaticsShadowMap;
#endif
out vec4 finalColor;

#ifdef SHADOW_MAP
// How far a point at m in a map lies behind the nearest caster, 0 (lit) to 1 over one bias beyond the bias; nothing
// beyond the map's far side. Outside the map its border, at the far side, answers.
float behindCaster(sampler2D map, vec4 m, bool encoded)
{
#ifdef SHADOW_MAP_GENERAL_PROJECTION
    m.xyz /= m.w;
#endif
    vec4 texel = texture(map, m.xy);
    float occluder = encoded ? dot(texel, vec4(1.0, 1.0 / 255.0, 1.0 / 65025.0, 1.0 / 16581375.0)) : texel.r;
    float bias = _GlobalShadowDepthBiasAndSizeFudge.x;
    return m.z >= 1.0 ? 0.0 : clamp((m.z - occluder) / bias - 1.0, 0.0, 1.0);
}

float shadowAmount()
{
#ifdef SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH
    float amount = behindCaster(_GlobalShadowMap, shadowPosition, true);
#else
    float amount = behindCaster(_GlobalShadowMap, shadowPosition, false);
#endif
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
    amount = max(amount, behindCaster(_GlobalStaticsShadowMap, staticsShadowPosition, false));
#endif
    return amount;
}
#endif

void main()
{
#ifdef _MAIN_TEXTURE_WHITE
    vec4 texel = vec4(1.0);
#else
    vec4 texel = texture(_MainTex, uv);
#endif
#ifdef _LIGHTING_PER_VERTEX
    vec4 albedo = texel * litColor;
    vec3 lit = albedo.rgb;
#else
    vec3 n = normalize(worldNormal);
    vec4 albedo = texel * _Color * color;
    vec3 lit = albedo.rgb * lightAt(n, worldPosition);
#endif
#ifdef SHADOW_MAP
#ifndef _LIGHTING_PER_VERTEX
    float facing = sunFacing(n, worldPosition);
#endif
    float shade = shadowAmount() * facing * (1.0 - _GlobalShadowColorAndStrength.a);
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
