{
 "name": "Game/HitFlash",
 "tags": {
  "RenderType": "Transparent"
 },
 "properties": {
  "_Color": [
   1,
   1,
   1,
   0
  ],
  "_OutlineWidth": 0.004
 },
 "passes": [
  {
   "name": "Flash",
   "vertex": "outline.vert",
   "fragment": "unit-color.frag",
   "blend": "Alpha",
   "depthTest": true,
   "depthWrite": false,
   "fadesWith": "_Color",
   "cull": "Back"
  }
 ]
}
