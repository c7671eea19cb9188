{
  "name": "Sprites/Unlit",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_MainTex": "white" },
  "passes": [
    { "name": "ForwardLit", "vertex": "ui.vert", "fragment": "sprite-unlit.frag", "blend": "Alpha", "depthTest": true, "depthWrite": false, "cull": "Off" }
  ]
}
