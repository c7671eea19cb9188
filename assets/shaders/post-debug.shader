{
  "name": "Prismo/Post Effect/Debug Output",
  "tags": { "RenderType": "Opaque" },
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0] },
  "passes": [
    { "name": "Color", "vertex": "post.vert", "fragment": "post-copy.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" },
    { "name": "Alpha", "vertex": "post.vert", "fragment": "post-debug-alpha.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
