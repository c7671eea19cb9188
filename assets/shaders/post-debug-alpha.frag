#version 330
// The alpha channel as grey.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    finalColor = vec4(vec3(texture(_MainTex, uv).a), 1.0);
}
