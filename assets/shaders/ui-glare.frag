#version 330
// A soft diagonal band of light: x its width, y its slant, z its position (it repeats every 2 units), w its strength.
in vec2 uv;
in vec4 color;
uniform sampler2D _MainTex;
uniform vec4 _LinearGlareSecondaryParams;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv) * color;
    vec4 p = _LinearGlareSecondaryParams;
    float along = uv.x + uv.y * p.y;
    float centre = fract(p.z * 0.5) * (2.0 + 2.0 * p.x + abs(p.y)) - p.x - abs(p.y) * 0.5;
    float band = 1.0 - smoothstep(0.0, max(p.x, 0.001), abs(along - centre));
    c.rgb += vec3(band * p.w) * c.a;
    finalColor = c;
}
