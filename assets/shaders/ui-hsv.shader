{
  "name": "UI/HSV",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_MainTex": "white", "_Row1": [1, 0, 0, 0], "_Row2": [0, 1, 0, 0], "_Row3": [0, 0, 1, 0], "_Contrast": 1, "_Brightness": 0, "_Factor": 1 },
  "passes": [
    { "name": "ForwardLit", "vertex": "ui.vert", "fragment": "ui-hsv.frag", "blend": "Alpha", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
