#version 330
// The depth buffer is the map: no colour.
out vec4 finalColor;

void main()
{
    finalColor = vec4(1.0);
}
