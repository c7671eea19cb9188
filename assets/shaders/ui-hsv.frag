#version 330
// The colour matrix rows turn hue, saturation and value; then contrast around mid-grey, brightness and a factor.
in vec2 uv;
in vec4 color;
uniform sampler2D _MainTex;
uniform vec4 _Row1;
uniform vec4 _Row2;
uniform vec4 _Row3;
uniform float _Contrast;
uniform float _Brightness;
uniform float _Factor;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv) * color;
    vec3 turned = vec3(dot(_Row1.xyz, c.rgb), dot(_Row2.xyz, c.rgb), dot(_Row3.xyz, c.rgb));
    vec3 graded = ((turned - 0.5) * _Contrast + 0.5 + _Brightness) * _Factor;
    finalColor = vec4(clamp(graded, 0.0, 1.0), c.a);
}
