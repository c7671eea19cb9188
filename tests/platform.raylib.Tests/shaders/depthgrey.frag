#version 330
// A depth texture as grey levels: near white, far black, the far plane (nothing drawn) black.
in vec2 uv;
uniform sampler2D _MainTex;
uniform vec4 _ClipPlanes;
out vec4 finalColor;

void main()
{
    float near = _ClipPlanes.x;
    float far = _ClipPlanes.y;
    float z = texture(_MainTex, uv).r * 2.0 - 1.0;
    float distance = 2.0 * near * far / (far + near - z * (far - near));
    finalColor = vec4(vec3(1.0 - clamp((distance - near) / (far - near), 0.0, 1.0)), 1.0);
}
