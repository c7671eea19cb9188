#version 330
// Red that swings with the time since start.
uniform vec4 _Time;
out vec4 finalColor;

void main()
{
    finalColor = vec4(0.5 + 0.5 * sin(_Time.y * 37.0), 0.0, 0.0, 1.0);
}
