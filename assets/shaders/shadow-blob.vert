#version 330
// Blob quads in world space; the texture coordinate and the fade travel in the normal. The quad lies on the ground, so
// its depth is pulled a little towards the camera.
in vec3 vertexPosition;
in vec3 vertexNormal;
uniform mat4 mvp;
out vec3 blob;

void main()
{
    blob = vertexNormal;
    vec4 clip = mvp * vec4(vertexPosition, 1.0);
    clip.z -= 0.0004 * clip.w;
    gl_Position = clip;
}
