{
  "name": "Game/StarfieldBackground",
  "tags": { "RenderType": "Background" },
  "properties": { "_TopColor": [0.078, 0.129, 0.239, 1], "_BottomColor": [0.043, 0.075, 0.169, 1], "_StarIntensity": 1 },
  "passes": [
    { "name": "ForwardLit", "vertex": "starfield-background.vert", "fragment": "starfield-background.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
