{
  "name": "Prismo/Post Effect/Brightness",
  "tags": { "RenderType": "Opaque" },
  "keywords": ["BLOOM_ALPHA_MASK_ON"],
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "_BloomSaturation": [0.299, 0.587, 0.114, 1], "_BloomBlackThreshold": 0 },
  "passes": [
    { "name": "Brightness", "vertex": "post.vert", "fragment": "post-brightness.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
