#version 330
// The source blurred along both axes at once.
#include "post-blur-2d.glsl"
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 offsets;
out vec4 finalColor;

void main()
{
    finalColor = blur2D(_MainTex, uv, _MainTex_ST, offsets.xy);
}
