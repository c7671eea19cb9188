#version 330
// What bloom spreads, taken straight from the picture at a quarter of its size: the 4 by 4 texels under the pixel (their
// average in four bilinear fetches on texel corners, or with "BLOOM_PRESERVE_SMALL_AREAS" their brightest, so small
// bright areas survive), then the colour above the black threshold, its saturation set by "_BloomSaturation" (weights,
// amount).
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _BloomSaturation;
uniform float _BloomBlackThreshold;
out vec4 finalColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
#ifdef BLOOM_PRESERVE_SMALL_AREAS
    vec4 c = vec4(0.0);
    for (int y = 0; y < 4; y++)
    {
        for (int x = 0; x < 4; x++)
        {
            c = max(c, texture(_MainTex, uv + texel * (vec2(x, y) - 1.5)));
        }
    }
#else
    vec4 c = (texture(_MainTex, uv + texel * vec2(-1.0, -1.0)) + texture(_MainTex, uv + texel * vec2(1.0, -1.0))
        + texture(_MainTex, uv + texel * vec2(-1.0, 1.0)) + texture(_MainTex, uv + texel * vec2(1.0, 1.0))) * 0.25;
#endif
    float luminance = dot(c.rgb, _BloomSaturation.rgb);
    vec3 bright = max(mix(vec3(luminance), c.rgb, _BloomSaturation.w) - vec3(_BloomBlackThreshold), 0.0);
#ifdef BLOOM_ALPHA_MASK_ON
    bright *= c.a;
#endif
    finalColor = vec4(bright, c.a);
}
