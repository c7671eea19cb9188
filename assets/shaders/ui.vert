#version 330
// Canvas graphics and sprite meshes: position, texture coordinates and vertex colour.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 uv;
out vec4 color;
out vec2 canvasPosition;

void main()
{
    uv = vertexTexCoord;
    color = vertexColor;
    canvasPosition = vertexPosition.xy;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
