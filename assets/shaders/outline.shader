{
  "name": "Game/Outline",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_OutlineColor": [0.055, 0.078, 0.141, 1], "_OutlineWidth": 0.035 },
  "passes": [
    { "name": "Outline", "vertex": "outline.vert", "fragment": "outline.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Front" }
  ]
}
