{
  "name": "Tests/Broken",
  "keywords": ["_BREAK"],
  "passes": [{ "name": "ForwardLit", "vertex": "standard.vert", "fragment": "broken.frag", "cull": "Off" }]
}
