#version 330
in vec2 uv;
in vec4 color;
uniform sampler2D _MainTex;
uniform float _Saturation;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv) * color;
#ifdef _UI_SATURATION_CONTROL
    float grey = dot(c.rgb, vec3(0.3, 0.59, 0.11));
    c.rgb = mix(vec3(grey), c.rgb, _Saturation);
#endif
    finalColor = c;
}
