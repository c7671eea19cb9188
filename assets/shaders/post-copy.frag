#version 330
// The picture as it is, opaque.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    finalColor = vec4(texture(_MainTex, uv).rgb, 1.0);
}
