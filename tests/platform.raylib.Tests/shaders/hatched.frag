#version 330
// The material's colour in diagonal stripes.
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    float stripe = step(0.5, fract((gl_FragCoord.x + gl_FragCoord.y) / 8.0));
    finalColor = vec4(mix(_Color.rgb, _Color.rgb * 0.3, stripe), 1.0);
}
