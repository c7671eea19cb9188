{
  "name": "Hidden/Hlx-ShadowMap (Plain)",
  "passes": [
    { "name": "Caster", "tags": { "ShadowMap": "Caster" }, "vertex": "shadow-map.vert", "fragment": "shadow-map-plain.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" },
    { "name": "StaticCaster", "tags": { "ShadowMapWithStatics": "Caster" }, "vertex": "shadow-map.vert", "fragment": "shadow-map-depth.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
