{
  "name": "Tests/Heat",
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "_Color": [1, 1, 1, 1] },
  "passes": [{ "vertex": "standard.vert", "fragment": "heat.frag", "depthTest": false, "depthWrite": false, "cull": "Off" }]
}
