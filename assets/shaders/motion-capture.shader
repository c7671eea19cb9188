{
  "name": "Prismo/Post Effect/Motion Blur (Capture Velocity Field)",
  "tags": { "RenderType": "Opaque" },
  "keywords": ["MOTION_BLUR_STRETCH_GEOMETRY_ON", "MOTION_BLUR_PERSPECTIVE_CORRECT_VELOCITY_ON"],
  "passes": [
    { "name": "Capture", "tags": { "RenderType": "MotionBlurCapture" }, "vertex": "motion-capture.vert", "fragment": "motion-capture.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" },
    { "name": "CaptureSkinned", "tags": { "RenderType": "MotionBlurCaptureSkinned" }, "vertex": "motion-capture-skinned.vert", "fragment": "motion-capture.frag", "blend": "Off", "depthTest": true, "depthWrite": true, "cull": "Off" }
  ]
}
