{
  "name": "Engine/Lit",
  "tags": { "RenderType": "Opaque", "ShadowMap": "Caster", "ShadowMapWithStatics": "Caster" },
  "keywords": ["_ADDITIONAL_LIGHTS", "_ADDITIONAL_LIGHTS_IN_SLOTS_1", "_ADDITIONAL_LIGHTS_IN_SLOTS_2", "_ADDITIONAL_LIGHTS_IN_SLOTS_3",
    "_ADDITIONAL_LIGHTS_IN_SLOTS_4", "_ADDITIONAL_LIGHTS_IN_SLOTS_5", "_ADDITIONAL_LIGHTS_IN_SLOTS_6", "_ADDITIONAL_LIGHTS_IN_SLOTS_7",
    "_ADDITIONAL_LIGHTS_IN_SLOTS_8", "FOG_LINEAR", "FOG_EXP", "FOG_EXP2", "FOG_LINEAR_GRADIENT", "GLOBAL_SHADER_SETTINGS",
    "SHADOW_MAP_TECHNIQUE_PLAIN", "SHADOW_MAP_TECHNIQUE_PLAIN_WITH_STATICS", "SHADOW_MAP_TECHNIQUE_ENCODED_DEPTH", "SHADOW_MAP_TECHNIQUE_TRUE_DEPTH",
    "SHADOW_MAP_GENERAL_PROJECTION", "_LIGHTING_PER_VERTEX", "_MAIN_TEXTURE_WHITE"],
  "properties": { "_Color": [1, 1, 1, 1], "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0], "_FogGradient": "white" },
  "passes": [
    { "name": "ForwardLit", "vertex": "lit.vert", "fragment": "lit.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Back" }
  ]
}
