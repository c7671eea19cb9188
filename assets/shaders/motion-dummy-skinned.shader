{
  "name": "Prismo/Post Effect/Motion Blur (Dummy Skinned)",
  "tags": { "RenderType": "MotionBlurCaptureSkinned" },
  "passes": [
    { "name": "ForwardLit", "vertex": "motion-capture-skinned.vert", "fragment": "motion-capture.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
