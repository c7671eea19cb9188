#version 330
// The engine's vertex inputs, per-draw matrices and "_MainTex" scale and offset. A point's place in a shadow map is
// linear in its position: it is found for the corners and interpolated. Where the lighting is one over each face
// (flat faces, directional lights), the colour lit and how far the face turns towards the sun are found here too. A
// white main texture is not sampled: its coordinates are left out.
#include "lit-lighting.glsl"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 _MainTex_ST;
out vec3 worldPosition;
#ifndef _MAIN_TEXTURE_WHITE
out vec2 uv;
#endif
#ifdef _LIGHTING_PER_VERTEX
uniform vec4 _Color;
out vec4 litColor;
#ifdef SHADOW_MAP
out float facing;
#endif
#else
out vec3 worldNormal;
out vec4 color;
#endif
#ifdef SHADOW_MAP
uniform mat4 _GlobalShadowMatrix;
out vec4 shadowPosition;
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
uniform mat4 _GlobalStaticsShadowMatrix;
out vec4 staticsShadowPosition;
#endif
#endif

void main()
{
    worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
#ifndef _MAIN_TEXTURE_WHITE
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
#ifdef _LIGHTING_PER_VERTEX
    vec3 n = normalize(mat3(matNormal) * vertexNormal);
    vec4 tint = _Color * vertexColor;
    litColor = vec4(tint.rgb * lightAt(n, worldPosition), tint.a);
#ifdef SHADOW_MAP
    facing = sunFacing(n, worldPosition);
#endif
#else
    worldNormal = mat3(matNormal) * vertexNormal;
    color = vertexColor;
#endif
#ifdef SHADOW_MAP
    shadowPosition = _GlobalShadowMatrix * vec4(worldPosition, 1.0);
#ifdef SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS
    staticsShadowPosition = _GlobalStaticsShadowMatrix * vec4(worldPosition, 1.0);
#endif
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
