{
  "name": "Hidden/Hlx-ShadowMap (Encoded Depth)",
  "passes": [
    { "name": "Caster", "tags": { "ShadowMap": "Caster" }, "vertex": "shadow-map.vert", "fragment": "shadow-map-encoded.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
