{
  "name": "Tests/Untagged Lit",
  "keywords": ["_ADDITIONAL_LIGHTS"],
  "properties": { "_Color": [1, 1, 1, 1], "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [{ "name": "ForwardLit", "vertex": "standard.vert", "fragment": "lit.frag" }]
}
