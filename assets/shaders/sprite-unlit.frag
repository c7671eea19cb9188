#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    finalColor = texture(_MainTex, uv) * color;
}
