{
  "name": "Tests/Pulse",
  "properties": { "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [{ "name": "ForwardLit", "vertex": "standard.vert", "fragment": "pulse.frag", "depthTest": false, "depthWrite": false, "cull": "Off" }]
}
