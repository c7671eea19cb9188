#version 330
// World normals as colours.
in vec3 worldNormal;
out vec4 finalColor;

void main()
{
    finalColor = vec4(normalize(worldNormal) * 0.5 + 0.5, 1.0);
}
