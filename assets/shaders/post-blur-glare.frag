#version 330
// The last bloom blur, with a dirt texture lit by the blurred brightness over the whole screen.
in vec2 uv;
in vec2 screenUv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 offsets;
uniform sampler2D _DirtyLensGlareTexture;
uniform float _DirtyLensGlareIntensity;
out vec4 finalColor;

void main()
{
    vec2 step = offsets.xy * _MainTex_ST.xy;
    vec2 lo = _MainTex_ST.zw;
    vec2 hi = _MainTex_ST.zw + _MainTex_ST.xy;
    vec4 sum = texture(_MainTex, uv) * 0.2941;
    sum += texture(_MainTex, clamp(uv + step * 1.3333, lo, hi)) * 0.3529;
    sum += texture(_MainTex, clamp(uv - step * 1.3333, lo, hi)) * 0.3529;
    vec3 dirt = texture(_DirtyLensGlareTexture, screenUv).rgb;
    finalColor = vec4(sum.rgb + sum.rgb * dirt * _DirtyLensGlareIntensity, sum.a);
}
