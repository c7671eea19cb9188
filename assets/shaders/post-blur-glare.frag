#version 330
// The last bloom blur (both axes), with a dirt texture lit by the blurred brightness over the whole screen.
#include "post-blur-2d.glsl"
in vec2 uv;
in vec2 screenUv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 offsets;
uniform sampler2D _DirtyLensGlareTexture;
uniform float _DirtyLensGlareIntensity;
out vec4 finalColor;

void main()
{
    vec4 sum = blur2D(_MainTex, uv, _MainTex_ST, offsets.xy);
    vec3 dirt = texture(_DirtyLensGlareTexture, screenUv).rgb;
    finalColor = vec4(sum.rgb + sum.rgb * dirt * _DirtyLensGlareIntensity, sum.a);
}
