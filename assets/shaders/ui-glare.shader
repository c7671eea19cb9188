{
  "name": "UI/Glare",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_MainTex": "white", "_LinearGlareSecondaryParams": [0.12, 0.6, 0, 0.45] },
  "passes": [
    { "name": "ForwardLit", "vertex": "ui.vert", "fragment": "ui-glare.frag", "blend": "Alpha", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
