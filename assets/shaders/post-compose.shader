{
  "name": "Prismo/Post Effect/Compose",
  "tags": { "RenderType": "Opaque" },
  "keywords": ["ANTIALIASING_ENABLED", "BLOOM_ENABLED", "BLOOM_ALPHA_MASK_ON", "BLUR_ENABLED", "CHROMATIC_ABERRATION_ENABLED", "COLOR_CORRECTION_ENABLED",
    "DEPTH_OF_FIELD_ENABLED", "DEPTH_OF_FIELD_DEBUG_ENABLED", "DESATURATION_ENABLED", "DISTORTION_ENABLED", "MOTION_BLUR_ENABLED", "MOTION_BLUR_AT_REST", "RADIAL_BLUR_ENABLED", "SINEWAVE_DISTORTION_ENABLED", "VIGNETTING_ENABLED"],
  "properties": { "_MainTex": "black", "_MainTex_ST": [1, 1, 0, 0], "_Time": [0, 0, 0, 0], "_BloomTexture": "black", "_BloomTexture_ST": [1, 1, 0, 0], "_BloomScale": 1,
    "_BlurTexture": "black", "_BlurTexture_ST": [1, 1, 0, 0], "_ChromaticAberration": 0, "_ColorCorrectionTex": "white", "_DoFBlurTexture": "black",
    "_DoFBlurTexture_ST": [1, 1, 0, 0], "_Desaturation": [0.299, 0.587, 0.114, 1], "_DistortionTex": "grey", "_DistortionFactor": 0, "_MotionBlurVelocityTex": "grey", "_MotionBlurScale": 1, "_RadialBlurCenterAndSpread": [0.5, 0.5, 0, 0], "_SineDistortionSpeed": 0,
    "_SineDistortionParams": [0, 0, 0, 0], "_VignetteColor": [1, 1, 1, 0] },
  "passes": [
    { "name": "Compose", "vertex": "post.vert", "fragment": "post-compose.frag", "blend": "Off", "depthTest": false, "depthWrite": false, "cull": "Off" }
  ]
}
