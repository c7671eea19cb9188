#version 330
// A 4 by 4 box around the pixel in four bilinear fetches.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    finalColor = 0.25 * (texture(_MainTex, uv + texel * vec2(-1.0, -1.0)) + texture(_MainTex, uv + texel * vec2(1.0, -1.0))
        + texture(_MainTex, uv + texel * vec2(-1.0, 1.0)) + texture(_MainTex, uv + texel * vec2(1.0, 1.0)));
}
