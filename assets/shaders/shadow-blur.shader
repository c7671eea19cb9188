{
  "name": "Hlx/Shadow/Separable Gaussian Blur",
  "properties": { "_MainTex": "white", "_MainTex_ST": [1, 1, 0, 0], "offsets": [0, 0, 0, 0] },
  "passes": [
    { "vertex": "post.vert", "fragment": "shadow-blur.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
