{
  "name": "Prismo/Post Effect/Depth Of Field Copy",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "_CameraDepthTexture": "white", "_CameraDepthTexture_ST": [1, 1, 0, 0], "_DoFParams": [70, 0, -60, 80], "_ProjectionParams": [1, 0.3, 1000, 0.001] },
  "passes": [
    { "name": "WithDepth", "vertex": "post.vert", "fragment": "post-dof-copy.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" },
    { "name": "WithoutDepth", "vertex": "post.vert", "fragment": "post-copy.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
