{
  "name": "Game/Starfield",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_StarDensity": 0.16, "_StarCells": 36, "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [
    { "name": "ForwardLit", "vertex": "standard.vert", "fragment": "starfield.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
