#version 330
// A 7-tap Gaussian along "offsets" (a step in the source cell's own 0-to-1 units) in 4 bilinear fetches.
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 offsets;
out vec4 finalColor;

void main()
{
    vec2 step = offsets.xy * _MainTex_ST.xy;
    vec2 lo = _MainTex_ST.zw;
    vec2 hi = _MainTex_ST.zw + _MainTex_ST.xy;
    vec4 sum = texture(_MainTex, uv) * 0.2941;
    sum += texture(_MainTex, clamp(uv + step * 1.3333, lo, hi)) * 0.3529;
    sum += texture(_MainTex, clamp(uv - step * 1.3333, lo, hi)) * 0.3529;
    finalColor = sum;
}
