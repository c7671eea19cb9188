#version 330
// A surface around the camera: its direction from the camera and its height on the screen.
in vec3 vertexPosition;
uniform mat4 mvp;
uniform mat4 matModel;
uniform vec4 _WorldSpaceCameraPos;
out vec3 direction;
out vec4 clip;

void main()
{
    direction = (matModel * vec4(vertexPosition, 1.0)).xyz - _WorldSpaceCameraPos.xyz;
    clip = mvp * vec4(vertexPosition, 1.0);
    gl_Position = clip;
}
