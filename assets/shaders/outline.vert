#version 330
// The mesh pushed out along its world normals by "_OutlineWidth" world units; drawn with front faces culled, its
// back faces show as a rim around the model drawn after it.
in vec3 vertexPosition;
in vec3 vertexNormal;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 matView;
uniform mat4 matProjection;
uniform float _OutlineWidth;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 normal = normalize(mat3(matNormal) * vertexNormal);
    gl_Position = matProjection * matView * vec4(world.xyz + normal * _OutlineWidth, 1.0);
}
