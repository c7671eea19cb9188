{
  "name": "Tests/Invert",
  "keywords": ["_INVERT"],
  "properties": { "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0], "_Color": [1, 1, 1, 1] },
  "passes": [{ "vertex": "standard.vert", "fragment": "invert.frag", "depthTest": false, "depthWrite": false, "cull": "Off" }]
}
