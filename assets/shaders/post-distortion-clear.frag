#version 330
// The distortion texture's rest value: no offset.
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    finalColor = _Color;
}
