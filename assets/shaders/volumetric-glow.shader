{
  "name": "Hlx/Volumetric Glow/Volumetric Glow",
  "tags": { "RenderType": "Transparent" },
  "keywords": ["DYNAMIC_COLORS_ON"],
  "properties": { "_InnerColor": [1, 1, 1, 1], "_OuterColor": [1, 1, 1, 0] },
  "passes": [
    { "name": "ForwardLit", "vertex": "volumetric-glow.vert", "fragment": "volumetric-glow.frag", "blend": "Additive", "depthTest": true, "depthWrite": false, "cull": "Off" }
  ]
}
