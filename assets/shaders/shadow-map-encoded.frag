#version 330
// The caster's depth from the light spread over four 8-bit channels, most significant first.
out vec4 finalColor;

void main()
{
    vec4 encoded = fract(vec4(1.0, 255.0, 65025.0, 16581375.0) * min(gl_FragCoord.z, 0.999999));
    finalColor = encoded - encoded.yzww * vec4(1.0 / 255.0, 1.0 / 255.0, 1.0 / 255.0, 0.0);
}
