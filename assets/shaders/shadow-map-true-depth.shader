{
  "name": "Hidden/Hlx-ShadowMap (True Depth)",
  "passes": [
    { "name": "Caster", "tags": { "ShadowMap": "Caster" }, "vertex": "shadow-map.vert", "fragment": "shadow-map-depth.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
