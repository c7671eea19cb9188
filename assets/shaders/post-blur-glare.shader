{
  "name": "Prismo/Post Effect/Separable Gaussian Blur (Dirty Lens Glare)",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "offsets": [0, 0, 0, 0], "_DirtyLensGlareTexture": "black", "_DirtyLensGlareIntensity": 0 },
  "passes": [
    { "name": "Blur", "vertex": "post.vert", "fragment": "post-blur-glare.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
