#version 330
// A cube texture looked up along the direction the vertex normals carry.
in vec3 worldNormal;
uniform samplerCube _Cube;
out vec4 finalColor;

void main()
{
    finalColor = vec4(texture(_Cube, worldNormal).rgb, 1.0);
}
