#version 330
// Full-screen passes: "uv" maps the quad into the source's cell by "_MainTex_ST"; "screenUv" runs 0 to 1 over the target.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
uniform mat4 mvp;
uniform vec4 _MainTex_ST;
out vec2 uv;
out vec2 screenUv;

void main()
{
    screenUv = vertexTexCoord;
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
