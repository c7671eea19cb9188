{
  "name": "Tests/Replaced",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_Color": [1, 1, 1, 1], "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [
    { "name": "Hatched", "tags": { "RenderType": "Transparent" }, "vertex": "standard.vert", "fragment": "hatched.frag" },
    { "name": "Normals", "vertex": "standard.vert", "fragment": "normals.frag" }
  ]
}
