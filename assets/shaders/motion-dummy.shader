{
  "name": "Prismo/Post Effect/Motion Blur (Dummy)",
  "tags": { "RenderType": "MotionBlurCapture" },
  "passes": [
    { "name": "ForwardLit", "vertex": "motion-capture.vert", "fragment": "motion-capture.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
