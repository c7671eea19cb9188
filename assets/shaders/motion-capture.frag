#version 330
// The object's velocity in screen units, stored as 0.5 + 4 × velocity.
in vec4 nowClip;
in vec4 beforeClip;
out vec4 finalColor;

void main()
{
    vec2 velocity = (nowClip.xy / nowClip.w - beforeClip.xy / beforeClip.w) * 0.5;
    finalColor = vec4(clamp(velocity * 4.0 + 0.5, 0.0, 1.0), 0.5, 1.0);
}
