#version 330
// The brightest of four neighbours, so small bright areas survive the downsample.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    vec4 a = texture(_MainTex, uv + texel * vec2(-0.5, -0.5));
    vec4 b = texture(_MainTex, uv + texel * vec2(0.5, -0.5));
    vec4 c = texture(_MainTex, uv + texel * vec2(-0.5, 0.5));
    vec4 d = texture(_MainTex, uv + texel * vec2(0.5, 0.5));
    finalColor = max(max(a, b), max(c, d));
}
