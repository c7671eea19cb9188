#version 330
// The last bloom blur (both axes, as post-blur-2d.frag), with a dirt texture lit by the blurred brightness over the whole screen.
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
    vec2 step = offsets.xy * _MainTex_ST.xy * 1.3333;
    vec2 lo = _MainTex_ST.zw;
    vec2 hi = _MainTex_ST.zw + _MainTex_ST.xy;
    vec3 weights = vec3(0.3529, 0.2941, 0.3529);
    vec4 sum = vec4(0.0);
    for (int y = 0; y < 3; y++)
    {
        float v = clamp(uv.y + step.y * float(y - 1), lo.y, hi.y);
        for (int x = 0; x < 3; x++)
        {
            sum += texture(_MainTex, vec2(clamp(uv.x + step.x * float(x - 1), lo.x, hi.x), v)) * (weights[x] * weights[y]);
        }
    }

    vec3 dirt = texture(_DirtyLensGlareTexture, screenUv).rgb;
    finalColor = vec4(sum.rgb + sum.rgb * dirt * _DirtyLensGlareIntensity, sum.a);
}
