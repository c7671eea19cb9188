{
 "name": "Game/HeatHaze",
 "tags": {
  "RenderType": "Transparent"
 },
 "properties": {
  "_Strength": 1,
  "_MainTex_ST": [
   1,
   1,
   0,
   0
  ]
 },
 "passes": [
  {
   "name": "ForwardLit",
   "vertex": "standard.vert",
   "fragment": "heat-haze.frag",
   "blend": "Off",
   "depthTest": true,
   "depthWrite": false,
   "cull": "Back"
  }
 ]
}
