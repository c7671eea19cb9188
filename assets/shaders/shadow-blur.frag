#version 330
// Seven taps of a Gaussian along "offsets", two steps apart.
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 offsets;
out vec4 finalColor;

void main()
{
    vec2 step = offsets.xy * 2.0;
    float sum = texture(_MainTex, uv).r * 0.2969;
    sum += (texture(_MainTex, uv - step).r + texture(_MainTex, uv + step).r) * 0.2194;
    sum += (texture(_MainTex, uv - step * 2.0).r + texture(_MainTex, uv + step * 2.0).r) * 0.0886;
    sum += (texture(_MainTex, uv - step * 3.0).r + texture(_MainTex, uv + step * 3.0).r) * 0.0436;
    finalColor = vec4(sum);
}
