{
  "name": "Tests/Depth Grey",
  "properties": { "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0], "_Color": [1, 1, 1, 1], "_ClipPlanes": [1, 20, 0, 0] },
  "passes": [{ "vertex": "standard.vert", "fragment": "depthgrey.frag", "depthTest": false, "depthWrite": false, "cull": "Off" }]
}
