#version 330
// What bloom spreads: the colour above the black threshold, its saturation set by "_BloomSaturation" (weights, amount).
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _BloomSaturation;
uniform float _BloomBlackThreshold;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv);
    float luminance = dot(c.rgb, _BloomSaturation.rgb);
    vec3 bright = max(mix(vec3(luminance), c.rgb, _BloomSaturation.w) - vec3(_BloomBlackThreshold), 0.0);
#ifdef BLOOM_ALPHA_MASK_ON
    bright *= c.a;
#endif
    finalColor = vec4(bright, c.a);
}
