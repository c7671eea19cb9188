{
  "name": "Tests/Cube Face",
  "properties": { "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [{ "vertex": "standard.vert", "fragment": "cubeface.frag", "depthTest": false, "depthWrite": false, "cull": "Off" }]
}
