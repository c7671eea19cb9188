{
  "name": "Orn/Flare",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_FlareTex": "black", "_FlareCoordsTex": "black", "_CameraDepthTexture": "white", "_UVConstOffset": [0, 0, 0, 0],
    "_FalloffDistanceFactor": 100 },
  "passes": [
    { "name": "Flare", "vertex": "flare.vert", "fragment": "flare.frag", "blend": "Additive", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
