#version 330
// The caster's depth from the light, 0 nearest to 1 farthest, in the map's one channel.
out vec4 finalColor;

void main()
{
    finalColor = vec4(gl_FragCoord.z);
}
