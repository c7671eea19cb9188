#version 330
// A 2 by 2 box in one bilinear fetch: at half size each pixel's centre lies on the corner its four source texels share.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    finalColor = texture(_MainTex, uv);
}
