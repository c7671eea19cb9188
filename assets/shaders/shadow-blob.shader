{
  "name": "Hidden/ShadowBlob",
  "tags": { "RenderType": "Transparent" },
  "properties": { "_MainTex": "white", "_ShadowParams": [1, 1, 1, 1] },
  "passes": [
    { "name": "ForwardLit", "vertex": "shadow-blob.vert", "fragment": "shadow-blob.frag", "blend": "Multiply", "depthTest": true, "depthWrite": false, "cull": "Off" }
  ]
}
