{
 "name": "Game/UnitOutline",
 "tags": {
  "RenderType": "Opaque"
 },
 "properties": {
  "_Color": [
   0.055,
   0.078,
   0.141,
   1
  ],
  "_OutlineWidth": 0.04
 },
 "passes": [
  {
   "name": "Outline",
   "vertex": "outline.vert",
   "fragment": "unit-color.frag",
   "blend": "Off",
   "depthTest": true,
   "depthWrite": true,
   "cull": "Front"
  }
 ]
}
