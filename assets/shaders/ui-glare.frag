#version 330
// Soft slanted bands of light, one every 400 canvas pixels: x their half width (of the spacing), y their slant,
// z their position (one spacing per unit), w their strength.
in vec2 uv;
in vec4 color;
in vec2 canvasPosition;
uniform sampler2D _MainTex;
uniform vec4 _LinearGlareSecondaryParams;
out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, uv) * color;
    vec4 p = _LinearGlareSecondaryParams;
    float along = (canvasPosition.x + canvasPosition.y * p.y) / 400.0;
    float band = 1.0 - smoothstep(0.0, max(p.x, 0.001), abs(fract(along - p.z) - 0.5));
    c.rgb += vec3(band * p.w) * c.a;
    finalColor = c;
}
