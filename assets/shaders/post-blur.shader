{
  "name": "Prismo/Post Effect/Separable Gaussian Blur",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "offsets": [0, 0, 0, 0] },
  "passes": [
    { "name": "Blur", "vertex": "post.vert", "fragment": "post-blur.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" },
    { "name": "BoxDownsample", "vertex": "post.vert", "fragment": "post-downsample-box.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" },
    { "name": "MaxDownsample", "vertex": "post.vert", "fragment": "post-downsample-max.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
