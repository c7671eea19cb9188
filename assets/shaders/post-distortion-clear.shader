{
  "name": "Hidden/DistortionClear",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_Color": [0.5019608, 0.5019608, 0.5019608, 0] },
  "passes": [
    { "name": "Clear", "vertex": "post.vert", "fragment": "post-distortion-clear.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
