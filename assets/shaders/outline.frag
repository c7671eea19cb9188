#version 330
// One colour: the outline's.
uniform vec4 _OutlineColor;
out vec4 finalColor;

void main()
{
    finalColor = _OutlineColor;
}
