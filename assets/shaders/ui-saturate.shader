{
  "name": "UI/Saturate",
  "tags": { "RenderType": "Transparent" },
  "keywords": ["_UI_SATURATION_CONTROL"],
  "properties": { "_MainTex": "white", "_Saturation": 1 },
  "passes": [
    { "name": "ForwardLit", "vertex": "ui.vert", "fragment": "ui-saturate.frag", "blend": "Alpha", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
