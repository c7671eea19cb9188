#version 330
// A float texture of values 0 to 4: deep blue to warm yellow, a light line at every whole value.
in vec2 uv;
uniform sampler2D _MainTex;
out vec4 finalColor;

void main()
{
    float v = texture(_MainTex, uv).r;
    vec3 c = mix(vec3(0.08, 0.13, 0.24), vec3(0.96, 0.64, 0.0), clamp(v / 4.0, 0.0, 1.0));
    float line = 1.0 - smoothstep(0.0, 0.04, abs(fract(v + 0.5) - 0.5));
    finalColor = vec4(mix(c, vec3(0.96, 0.97, 0.98), line), 1.0);
}
