#version 330
// One colour with its alpha: outlines and hit flashes.
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    finalColor = _Color;
}
