#version 330
// Inner colour at the rectangle to outer colour at the halo's edge: from the material (the vertex colours then weigh
// outer in red and inner in green) or baked into the vertex colours.
in vec4 color;
#ifdef DYNAMIC_COLORS_ON
uniform vec4 _InnerColor;
uniform vec4 _OuterColor;
#endif
out vec4 finalColor;

void main()
{
#ifdef DYNAMIC_COLORS_ON
    finalColor = _OuterColor * color.r + _InnerColor * color.g;
#else
    finalColor = color;
#endif
}
