#version 330
// Hot air over a flame: a wobble drifting upwards, strongest where the haze faces the camera.
in vec3 worldPosition;
in vec3 worldNormal;
uniform mat4 matView;
uniform vec4 _Time;
uniform float _Strength;
out vec4 finalColor;

void main()
{
    vec3 normal = normalize(mat3(matView) * normalize(worldNormal));
    float core = normal.z * normal.z;
    float t = _Time.y;
    vec2 wobble = vec2(sin(worldPosition.y * 17.0 - t * 6.0 + worldPosition.x * 5.0), cos(worldPosition.y * 13.0 - t * 5.0 - worldPosition.z * 7.0));
    finalColor = vec4(0.5 + wobble * core * _Strength * 0.5, 0.0, 1.0);
}
