{
  "name": "UI/Glare",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_MainTex": "white", "_LinearGlareSecondaryParams": [0.15, 0.5, 0, 0.6] },
  "passes": [
    { "name": "ForwardLit", "vertex": "ui.vert", "fragment": "ui-glare.frag", "blend": "Alpha", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
