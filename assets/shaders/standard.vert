#version 330
// The engine's vertex inputs, per-draw matrices and "_MainTex" scale and offset.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 _MainTex_ST;
out vec3 worldPosition;
out vec3 worldNormal;
out vec2 uv;
out vec4 color;

void main()
{
    worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
    worldNormal = mat3(matNormal) * vertexNormal;
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    color = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
