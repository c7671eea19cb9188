{
  "name": "Tests/Tinted",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_Color": [1, 1, 1, 1], "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [{ "name": "ForwardLit", "vertex": "standard.vert", "fragment": "unlit.frag" }]
}
