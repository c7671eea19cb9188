{
  "name": "Prismo/Post Effect/Motion Blur (Camera Velocity Field)",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_CameraDepthTexture": "white", "_CameraDepthTexture_ST": [1, 1, 0, 0], "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [
    { "name": "CameraVelocity", "vertex": "post.vert", "fragment": "motion-camera-velocity.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
