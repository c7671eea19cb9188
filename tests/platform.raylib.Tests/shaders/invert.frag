#version 330
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv);
#ifdef _INVERT
    c.rgb = vec3(1.0) - c.rgb;
#endif
    finalColor = vec4(c.rgb, 1.0);
}
