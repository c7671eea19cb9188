{
  "name": "Engine/Lit",
  "tags": { "RenderType": "Opaque" },
  "keywords": ["_ADDITIONAL_LIGHTS", "FOG_LINEAR", "FOG_EXP", "FOG_EXP2", "FOG_LINEAR_GRADIENT", "GLOBAL_SHADER_SETTINGS"],
  "properties": { "_Color": [1, 1, 1, 1], "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0], "_FogGradient": "white" },
  "passes": [
    { "name": "ForwardLit", "vertex": "standard.vert", "fragment": "lit.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Back" }
  ]
}
