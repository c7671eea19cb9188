#version 330
// Writes how far the picture behind bends: the view-facing normal's x and y around 0.5, stronger at the rim.
in vec3 worldPosition;
in vec3 worldNormal;
uniform mat4 matView;
uniform float _Strength;
out vec4 finalColor;

void main()
{
    vec3 normal = normalize(mat3(matView) * normalize(worldNormal));
    vec2 bend = normal.xy * (1.0 - abs(normal.z)) * _Strength;
    finalColor = vec4(0.5 + bend * 0.5, 0.0, 1.0);
}
